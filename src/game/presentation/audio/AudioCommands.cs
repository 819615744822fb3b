namespace WimoFramework.WimoGame;

/// <summary>Changes the music, unless the name is "None".</summary>
public class PlayBGMCommand : Command
{
    [Inject]
    public string BGMName { get; set; } = null!;

    [Inject]
    public AudioServices AudioServices { get; set; } = null!;

    public override void Execute()
    {
        if (BGMName != WimoBGM.None)
            AudioServices.PlayBGM(BGMName);
    }
}

/// <summary>Plays an effect, unless the name is "None".</summary>
public class PlaySFXCommand : Command
{
    [Inject]
    public string SFXName { get; set; } = null!;

    [Inject]
    public AudioServices AudioServices { get; set; } = null!;

    public override void Execute()
    {
        if (SFXName != WimoSFX.None)
            AudioServices.PlaySFX(SFXName);
    }
}

/// <summary>Starts a looping effect, unless the name is "None".</summary>
public class PlaySFXLoopCommand : Command
{
    [Inject]
    public string SFXName { get; set; } = null!;

    [Inject]
    public AudioServices AudioServices { get; set; } = null!;

    public override void Execute()
    {
        if (SFXName != WimoSFX.None)
            AudioServices.StartSFXLoop(SFXName);
    }
}

/// <summary>Ends every looping effect at once.</summary>
public class StopSFXLoopsCommand : Command
{
    [Inject]
    public AudioServices AudioServices { get; set; } = null!;

    public override void Execute() => AudioServices.StopAllSFXLoops();
}
