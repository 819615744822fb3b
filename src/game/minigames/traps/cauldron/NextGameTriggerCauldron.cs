namespace WimoFramework.WimoGame;

/// <summary>The area below the cauldron: the trap is done when the loose plug falls into it.</summary>
public sealed class NextGameTriggerCauldron(TrapCauldronLeak trap) : Component, ITriggerListener2D
{
    public void OnTriggerEnter2D(Collider2D other)
    {
        Log.Info("collision");
        if (trap.gameFinished || trap.plugOn)
            return;
        trap.gameFinished = true;
        trap.GameOver();
    }
}
