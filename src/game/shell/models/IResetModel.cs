namespace WimoFramework.WimoGame;

/// <summary>A model that can be put back to its start values in place, so that everybody who holds it sees the change.</summary>
public interface IResetModel
{
    void Reset();
}
