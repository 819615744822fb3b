namespace WimoFramework.WimoGame;

/// <summary>One of the cast: its pictures, and whom it may be played by.</summary>
public sealed class Character
{
    public CharacterType CharacterType;
    public List<CharacterBustSprite> CharacterBustSprites = [];
    public List<CharacterFullSprite> CharacterFullSprites = [];
    public List<CharacterFrozenSprite> CharacterFrozenSprites = [];
    public bool isChild;
    public bool isParent;
    public bool isLocked;
}

/// <summary>Head and shoulders, 400 x 400 and round below, so that it fits a medal.</summary>
public sealed record CharacterBustSprite(CharacterMoodType MoodType, Sprite BustSprite);

/// <summary>The whole character, 400 x 600 with the feet at the bottom centre.</summary>
public sealed record CharacterFullSprite(CharacterMoodType MoodType, Sprite FullSprite);

/// <summary>The character stiff with fright, in the same box as the full picture. Each trap adds what holds them.</summary>
public sealed record CharacterFrozenSprite(CharacterMoodType MoodType, Sprite FrozenSprite);
