namespace WimoFramework.WimoGame;

/// <summary>One player's equipment and activity in this run; never stored.</summary>
public sealed class WimoProfileSession
{
    public WimoProfileSession() => ResetLMVDict();

    public List<WimoEquipment> SessionEquipments { get; set; } = WimoGameConstants.DEFAULT_EQUIPENT_LIST;

    public Dictionary<LMVType, LMVSession> LMVSessionDict { get; set; } = [];

    public void ResetLMVDict() =>
        LMVSessionDict = Enum.GetValues<LMVType>().ToDictionary(level => level, _ => new LMVSession());
}

/// <summary>A player's activity at one level.</summary>
public sealed class LMVSession
{
    public DateTime DateStart { get; set; }
    public int SessionScore { get; set; }
}

/// <summary>The three levels of activity.</summary>
public enum LMVType
{
    light,
    moderate,
    vigorous,
}
