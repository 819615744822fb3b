namespace WimoFramework.WimoGame;

/// <summary>Finds the playgrounds closest to a position.</summary>
public interface IMapBackendService
{
    /// <summary>Without bounds, looks for our own playgrounds around the device. Calls back only on success.</summary>
    void GetNearestWimoPlayground(WimoMapPosBounds? mapBounds, int limit, Action<bool, WimoPlaygroundsList>? callback);
}
