namespace WimoFramework.WimoGame;

/// <summary>Hides its object on Android, which has a back key of its own.</summary>
public sealed class DisableButtonOnAndroid : Component
{
    protected override void Start()
    {
        if (App.Platform.Kind == RuntimePlatform.Android)
            Object.SetActive(false);
    }
}

/// <summary>Hides a version label, which is not meant for players.</summary>
public sealed class Version : Component
{
    protected override void Start() => Object.SetActive(false);
}
