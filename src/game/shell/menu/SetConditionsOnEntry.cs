namespace WimoFramework.WimoGame;

/// <summary>Sets bools of the graph whenever its state is entered.</summary>
internal sealed class SetConditionsOnEntry(bool value, params string[] conditions) : StateBehaviour
{
    public override void OnStateEnter(Animator animator)
    {
        foreach (var condition in conditions)
            animator.SetBool(condition, value);
    }
}
