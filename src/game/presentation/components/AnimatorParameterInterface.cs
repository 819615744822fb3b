namespace WimoFramework.WimoGame;

/// <summary>Passes a parameter on to several state machines, skipping those that are not running.</summary>
public sealed class AnimatorParameterInterface : Component
{
    public Animator[] AnimatorReceivers = [];

    private IEnumerable<Animator> Running => AnimatorReceivers.Where(receiver => receiver.IsActiveAndEnabled);

    public void SendTrigger(string parameterName)
    {
        foreach (var receiver in Running)
            receiver.SetTrigger(parameterName);
    }

    public void SwitchBool(string parameterName)
    {
        foreach (var receiver in Running)
            receiver.SetBool(parameterName, !receiver.GetBool(parameterName));
    }
}
