namespace WimoFramework.WimoGame;

/// <summary>A picture of one character, for screens that hold everyone and show only the chosen pair.</summary>
public sealed class CharacterImage : Component
{
    public Image image = null!;
    public CharacterType characterType;
}
