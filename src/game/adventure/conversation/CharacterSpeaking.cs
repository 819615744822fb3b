namespace WimoFramework.WimoGame;

/// <summary>One speaker's place in a conversation. The portrait that it sits on steps back while the other one talks.</summary>
public sealed class CharacterSpeaking : Component
{
    private const float ListeningScale = 0.8f;
    private const float Briskness = 12;

    public Image CharacterImage = null!;
    public Label CharacterSpeach = null!;
    public SceneObject BubbleHolder = null!;
    public CharacterType characterType = CharacterType.NONE;

    protected override void Update() =>
        Transform.Scale = Maths.Lerp(
            Transform.Scale,
            BubbleHolder.ActiveSelf ? 1 : ListeningScale,
            Briskness * Time.Delta
        );
}
