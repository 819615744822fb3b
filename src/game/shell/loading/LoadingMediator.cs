/*
 * Ties the loading overlay to the signals of content bundles. The start signal shows it and the
 * completed signal hides it, while progress goes only to the log. The progress listener is
 * attached just for the time between the two.
 */
namespace WimoFramework.WimoGame;

/// <summary>Shows the loading overlay from the start of a bundle's load to its end.</summary>
public sealed class LoadingMediator : Mediator
{
    [Inject]
    public LoadingView LoadingView { get; set; } = null!;

    [Inject]
    public AssetBundleLoadingStartedSignal AssetBundleLoadingStartedSignal { get; set; } = null!;

    [Inject]
    public AssetBundleLoadingCompletedSignal AssetBundleLoadingCompletedSignal { get; set; } = null!;

    [Inject]
    public AssetBundleLoadingProgressUpdatedSignal AssetBundleLoadingProgressUpdatedSignal { get; set; } = null!;

    public override void OnRegister()
    {
        // The overlay starts hidden, before any signal can show it. HideLoading ignores its text,
        // so an empty one will do.
        HideLoading("");
        AssetBundleLoadingStartedSignal.AddListener(ShowLoading);
        AssetBundleLoadingCompletedSignal.AddListener(HideLoading);
    }

    public override void OnRemove()
    {
        AssetBundleLoadingStartedSignal.RemoveListener(ShowLoading);
        AssetBundleLoadingCompletedSignal.RemoveListener(HideLoading);
        // Needed for a removal in the middle of a load, when ShowLoading has attached this
        // listener and no completed signal has taken it off.
        AssetBundleLoadingProgressUpdatedSignal.RemoveListener(LoadingProgressUpdated);
    }

    public void ShowLoading(string text)
    {
        LoadingView.Text.Text = text;
        LoadingView.Object.SetActive(true);
        AssetBundleLoadingProgressUpdatedSignal.AddListener(LoadingProgressUpdated);
    }

    public void HideLoading(string text)
    {
        LoadingView.Object.SetActive(false);
        AssetBundleLoadingProgressUpdatedSignal.RemoveListener(LoadingProgressUpdated);
    }

    private static void LoadingProgressUpdated(string file, double progress) =>
        Log.Info($"Progress: {progress} for file: {file}");
}
