/*
 * Runs the search box from typing to a found place. A text change asks PlaceSearch for
 * predictions, FillResults puts them on the buttons, and ButtonSelected fetches the details of the
 * chosen one, whose position goes to the map view. The map and the suggestions take turns on the
 * screen. The autoComplete flag blocks new searches and picks while details are being fetched.
 */
namespace WimoFramework.WimoGame;

/// <summary>The map's search box: it suggests places while the family types, and flies the map to the one they pick.</summary>
public sealed class Autocomplete : Component
{
    /// <summary>
    /// Two letters still show the map; the third starts a search.
    /// </summary>
    private const int ShortestInput = 3;

    public TextField inputField = null!;
    public List<Button> SearchSugestions = [];
    public SceneObject contentSugestions = null!;
    public SceneObject noResults = null!;
    public SceneObject searchOffline = null!;
    public WimoMapView view = null!;

    /// <summary>
    /// Runs parallel to the buttons: the index that ButtonSelected receives is the index in this
    /// list.
    /// </summary>
    private List<PlacePrediction> autocompleteResults = [];
    /// <summary>
    /// Sent with each prediction request and with the details request that closes the search, then
    /// replaced.
    /// </summary>
    private string sessionGUID = "";

    /// <summary>False from a pick until its details have come, or failed to.</summary>
    private bool autoComplete = true;

    public void OnInputValueChanged(string newText)
    {
        if (newText.Length < ShortestInput || !autoComplete)
        {
            ShowMap();
            return;
        }
        HideMap();
        contentSugestions.SetActive(true);
        ClearResults();
        GetResults(newText);
    }

    public void ButtonSelected(int button)
    {
        // ElementAtOrDefault gives null for -1 or for an index past the end, so such a pick is
        // ignored.
        if (!autoComplete || autocompleteResults.ElementAtOrDefault(button) is not { } picked)
            return;
        // Cleared before the text is set, because that change can call OnInputValueChanged, which
        // would otherwise search for the picked name.
        autoComplete = false;
        inputField.Text = OutsideText.ForLabel(picked.description);
        // The text may have been typed out in full already, and then nothing has changed.
        ShowMap();
        StartRoutine(PlaceSearch.Details(picked.place_id, sessionGUID, OnCompletePlace));
    }

    protected override void Awake()
    {
        inputField.Changed.AddListener(OnInputValueChanged);
        // Submitting picks the first suggestion while the list is open; otherwise -1 picks
        // nothing.
        inputField.Submitted.AddListener(_ => ButtonSelected(contentSugestions.ActiveSelf ? 0 : -1));
        contentSugestions.SetActive(false);
        GenerateNewSession();
    }

    private void GenerateNewSession() => sessionGUID = Dice.NewGuid().ToString();

    private void GetResults(string input)
    {
        // Favours places near the device if the map knows where it is; otherwise the bias is (0,
        // 0).
        var bias = view.map is { IsMyLocationEnabled: true, MyLocation: var here }
            ? new Vector2((float)here.Latitude, (float)here.Longitude)
            : default;
        StartRoutine(PlaceSearch.Autocomplete(input, sessionGUID, bias, OnCompleteAuto));
    }

    private void ClearResults()
    {
        autocompleteResults = [];
        noResults.SetActive(false);
        searchOffline.SetActive(false);
        SearchSugestions.ForEach(button => button.Object.SetActive(false));
    }

    private void OnCompleteAuto(string text)
    {
        Log.Error(LogMask.Apply(text));
        var results = PlaceSearch.ParsePredictions(text);
        if (results is null)
            Log.Info($"Error {LogMask.Apply(text)}");
        // An answer that can't be parsed is shown as an empty list of results.
        FillResults(results ?? [], unanswered: text == "");
    }

    /// <param name="unanswered">The search could not be reached, which says nothing about the place.</param>
    private void FillResults(List<PlacePrediction> results, bool unanswered = false)
    {
        // The answer may come after the box has been emptied, and then the list closes instead of
        // filling.
        if (inputField.Text == "")
        {
            contentSugestions.SetActive(false);
            return;
        }
        ClearResults();
        noResults.SetActive(results.Count == 0 && !unanswered);
        searchOffline.SetActive(unanswered);
        // Zip stops at the shorter list, so with five results and four buttons the fifth is
        // dropped from autocompleteResults too.
        foreach (var (button, result) in SearchSugestions.Zip(results))
        {
            button.Object.Bind<Label>(label => label.Text = OutsideText.ForLabel(result.description)).SetActive(true);
            autocompleteResults.Add(result);
        }
    }

    /// <summary>
    /// Starts a new session and brings back the map whether or not a place was found. The flag is
    /// set again last, which reopens the box for typing after a failed lookup as well.
    /// </summary>
    private void OnCompletePlace(string text)
    {
        GenerateNewSession();
        var place = PlaceSearch.ParseLocation(text);
        Log.Error($"{LogMask.Apply(text)} {place}");
        ShowMap();
        if (place is { } found)
            view.GetClosestWimoPlayground(found);
        autoComplete = true;
    }

    private void HideMap() => view.HidMap();

    private void ShowMap()
    {
        contentSugestions.SetActive(false);
        view.ShowMap();
    }
}
