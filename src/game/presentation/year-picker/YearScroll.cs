/*
 * Fills a column with years and keeps track of the one that the snap is on. Start asks the
 * template for a row per year, so the template and the parent must be set before it runs, and the
 * snap before Update. Update compares the snap's closestElement with currentElement and, on a
 * change, switches the rows' animators and raises OnYearChange.
 */
using System.Globalization;

namespace WimoFramework.WimoGame;

public delegate void OnYearChangeDelegate(int year);

/// <summary>A column of years that highlights the one under its snap. The snap's row 0 is a blank.</summary>
public sealed class YearScroll : Component
{
    public int timeSpanInYears = 100;
    public Func<SceneObject> yearScrollElementTemplate = null!;
    public Transform yeatScrollElementsParent = null!;
    public YearVerticalLoopScrollSnap verticalLoopScrollSnap = null!;

    /// <summary>Oldest first.</summary>
    public List<YearScrollElement> yearScrollElements = [];
    /// <summary>
    /// Index into yearScrollElements, one less than the snap's row; -1 while the snap is on the
    /// blank row, where SelectedYear gives 0.
    /// </summary>
    public int currentElement;

    public event OnYearChangeDelegate? OnYearChange;

    /// <summary>The highlighted year, or 0.</summary>
    public int SelectedYear() =>
        currentElement >= 0
        && currentElement < yearScrollElements.Count
        && int.TryParse(yearScrollElements[currentElement].text.Text, CultureInfo.InvariantCulture, out var year)
            ? year
            : 0;

    protected override void Start()
    {
        yearScrollElements = [];
        var thisYear = Time.Now.Year;
        // Both ends are included: a span of 100 that ends in 2000 gives 1900 to 2000.
        for (var year = thisYear - timeSpanInYears; year <= thisYear; year++)
        {
            var row = yeatScrollElementsParent.Object.Spawn(yearScrollElementTemplate()).Get<YearScrollElement>();
            row.text.Text = year.ToString(CultureInfo.InvariantCulture);
            yearScrollElements.Add(row);
        }
    }

    protected override void Update()
    {
        if (verticalLoopScrollSnap.closestElement == currentElement + 1)
            return;
        // Snap row 101 is index 100, the newest year with the default span.
        currentElement = verticalLoopScrollSnap.closestElement - 1;
        for (var i = 0; i < yearScrollElements.Count; i++)
            yearScrollElements[i].animator.SetBool(YearScrollElement.Active, i == currentElement);
        OnYearChange?.Invoke(SelectedYear());
    }
}

/// <summary>One row of the year picker.</summary>
public sealed class YearScrollElement : Component
{
    public const string Active = "Active";

    public Label text = null!;
    public Animator animator = null!;
}
