namespace WimoFramework.WimoGame;

/// <summary>Who a character is. The values are stored, and index the character database's list.</summary>
public enum CharacterType
{
    ORLO = 0,
    PERRA = 1,
    TEMBLE = 2,
    KOBBIN = 3,
    GRUM = 4,
    SKERN = 5,
    GRANDGREMLIN = 6,
    NUNA = 7,
    WOBBIN = 8,
    NONE = 9,
    PELLIMO = 10,
    TRUNDLEBY = 11,
    MARWICKE = 12,
    QUISTOPHER = 13,
    OSKO = 14,
}

/// <summary>The face that a picture of a character makes.</summary>
public enum CharacterMoodType
{
    NORMAL = 0,
    HAPPY = 1,
}

/// <summary>When a conversation is held: on arrival, on finding the artifact, or back on the map.</summary>
public enum ConversationType
{
    PRE = 0,
    ART = 1,
    POST = 2,
}
