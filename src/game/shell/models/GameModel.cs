using Newtonsoft.Json;

namespace WimoFramework.WimoGame;

/// <summary>What one game keeps in the device record; stored there with the name of its class.</summary>
public abstract class GameModel : IResetModel
{
    public bool HowToEnabled = true;
    public bool ShowTutorialSkip;

    public int Highscore { get; set; }

    public virtual string? Id { get; set; }

    public abstract string GAME_ID { get; }

    [JsonIgnore]
    public abstract string PT_SECRET { get; }

    public virtual void Reset()
    {
        HowToEnabled = true;
        ShowTutorialSkip = false;
    }
}
