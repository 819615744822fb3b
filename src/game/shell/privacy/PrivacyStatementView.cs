/*
 * Carries a data-rights request from button to answer. A request button sets the type and opens
 * the address sheet; SendDataRequest with the address shows the wait, signs in to the cloud if
 * needed and checks the connection; SendDataRequest with the check's result posts to the address
 * for that type; and the callback shows the outcome. The steps share requestType, emailInput and
 * cloudUser, so these must hold from one step to the next. Each failure ends in
 * DisplayRequestResult, which takes the wait down.
 */
using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>What a parent asks of the backend.</summary>
public enum DataRequestType
{
    /// <summary>
    /// The default value, so a request sent before either button has set a type is refused.
    /// </summary>
    None,
    GET_DATA,
    FORGET_DATA,
}

/// <summary>The privacy statement. It takes a parent's address, sends their data-rights request and shows how it went.</summary>
public sealed class PrivacyStatementView : SceneMenuStateView
{
    private const string Topic = "[GDPR] [PrivacyStatementView]";
    private const int Ok = 200;

    public SceneObject EmailEntry = null!;
    public TextField emailInputField = null!;
    public SceneObject ResponseWait = null!;
    public SceneObject ForgetMeSuccess = null!;
    public SceneObject UserDataSuccess = null!;
    public Label userDataMessage = null!;
    public SceneObject EmailEntryFail = null!;

    private DataRequestType requestType;
    private string emailInput = "";
    /// <summary>
    /// Kept after the first sign-in, so later requests from this view skip it. A failed sign-in
    /// leaves it null, and the next request tries again.
    /// </summary>
    private CloudUser? cloudUser;

    public WimoAccount WimoAccount { get; set; } = null!;

    public void SetGetDataRequestType() => AskForAddress(DataRequestType.GET_DATA);

    public void SetForgetDataRequestType() => AskForAddress(DataRequestType.FORGET_DATA);

    public void SendDataRequest(string? emailAddress)
    {
        if (string.IsNullOrWhiteSpace(emailAddress))
        {
            // The address sheet is left open under the failure notice, so the parent can correct
            // the entry after closing the notice.
            DisplayRequestResult(false);
            return;
        }

        // The wait is shown first, because without a network the answer comes before the check returns.
        emailInput = emailAddress.Trim();
        emailInputField.Text = "";
        EmailEntry.SetActive(false);
        ResponseWait.SetActive(true);

        if (cloudUser == null)
            InitializeCloudAuth(CheckConnection);
        else
            CheckConnection();
    }

    public void InitializeCloudAuth(Action callback) =>
        Cloud.SignInAnonymously(
            user =>
            {
                // Must be set before the callback, which leads to RequestBody reading the user's
                // id.
                cloudUser = user;
                callback();
                Log.Info($"[PrivacyStatementView] User signed in successfully: {user.DisplayName} ({user.UserId})");
            },
            failure => Fail($"[PrivacyStatementView] {WimoCloudManager.Describe(failure)}")
        );

    /// <summary>
    /// For a deletion, Post is handed over as the callback of discarding the unsent events, so the
    /// request follows the discard. A copy request leaves those events alone.
    /// </summary>
    public void SendDataRequest(bool hasConnection)
    {
        if (!hasConnection)
            Fail($"{Topic} Unable to send data request, no connection to WimoBackendFound");
        else if (requestType == DataRequestType.None)
            Fail($"{Topic} Request type not initialized. Aborting request.");
        else if (requestType == DataRequestType.GET_DATA)
            Post(Constants.WIMO_RIGHTS_END_POINT_DATA_ACCEESS);
        else
            WimoEventManager.DiscardUnsentEvents(() => Post(Constants.WIMO_RIGHTS_END_POINT_FORGET));
    }

    public void SendDataRequestCallback(int status, string response, string request)
    {
        // The message is written before its sheet is shown. Success means exactly 200; another
        // status, even 204, is shown as a failure.
        if (status == Ok && requestType == DataRequestType.GET_DATA)
            userDataMessage.Text = DataCopyMessage.For(response);
        DisplayRequestResult(status == Ok);
        if (status == Ok)
        {
            Log.Info($"{Topic} {requestType} request successfull");
            return;
        }
        Log.Error($"{Topic} {requestType} request failed. HttpStatusCode: {WebRequest.StatusName(status)}");
        Log.Error($"{Topic} Response recieved: {LogMask.Apply(response)}");
    }

    public void DisplayRequestResult(bool success)
    {
        // Cleared even when the view is gone, so the address is not kept past its request.
        // RequestBody reads this field, so no result may be shown before the body is built.
        emailInput = "";
        // An answer can arrive after the parent has left the screen, when the sheets can no longer
        // be switched.
        if (IsDestroyed)
            return;
        ResponseWait.SetActive(false);
        (requestType == DataRequestType.FORGET_DATA ? ForgetMeSuccess : UserDataSuccess).SetActive(success);
        EmailEntryFail.SetActive(!success);
    }

    /// <summary>
    /// Submitting from the field takes the same path as the send button.
    /// </summary>
    protected override void Start() => emailInputField.Submitted.AddListener(SendDataRequest);

    private void AskForAddress(DataRequestType type)
    {
        requestType = type;
        EmailEntry.SetActive(true);
        emailInputField.Focus();
    }

    private void CheckConnection() => WebRequest.CheckConnectionToWimoBackend(SendDataRequest);

    private void Post(string url)
    {
        if (RequestBody() is { } body)
            WebRequest.PostRequest(url, body, SendDataRequestCallback);
    }

    /// <summary>
    /// Null means that the failure has already been logged and shown, so Post simply sends nothing.
    /// The account comes from the mediator, which must have set it by now.
    /// </summary>
    private string? RequestBody()
    {
        try
        {
            return JsonConvert.SerializeObject(UserRightsRequest.For(emailInput, cloudUser?.UserId, WimoAccount));
        }
        catch (Exception error)
        {
            Fail($"{Topic} Unable to generate UserRightsRequest.");
            Log.Error(error);
            return null;
        }
    }

    private void Fail(string reason)
    {
        Log.Error(reason);
        DisplayRequestResult(false);
    }
}
