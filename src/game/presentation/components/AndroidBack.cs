namespace WimoFramework.WimoGame;

/// <summary>A back key that quits the program, except on the main menu, where it resets its own state machine.</summary>
public sealed class AndroidBack : Component
{
    protected override void Start() => Scenes.Current.KeepAcrossLoads(Object.Root);

    protected override void Update()
    {
        if (!Input.WentDown(Key.Escape))
            return;
        if (Scenes.Current.Loaded is [.., { Name: WimoScene.Intro }])
            Object.Get<Animator>().SetTrigger(MenuStateTrigger.Reset);
        else
            App.Quit();
    }
}
