namespace WimoFramework.WimoGame;

/// <summary>Keeps its object only on Android.</summary>
public sealed class AndroidSpecificObject : Component
{
    protected override void Awake() => Object.SetActive(App.Platform.Kind == RuntimePlatform.Android);
}
