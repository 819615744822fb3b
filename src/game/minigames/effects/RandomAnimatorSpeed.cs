namespace WimoFramework.WimoGame;

/// <summary>Gives its object's state machine a pace of its own, so that like things do not move in step.</summary>
public sealed class RandomAnimatorSpeed : Component
{
    public float minValue = 0.5f;
    public float maxValue = 1;

    protected override void Start() => Object.Get<Animator>().Speed = Dice.Range(minValue, maxValue);
}
