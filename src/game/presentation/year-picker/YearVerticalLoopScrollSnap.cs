namespace WimoFramework.WimoGame;

/// <summary>The year picker's snap: it pulls towards the nearest row at all times, also under a finger.</summary>
public sealed class YearVerticalLoopScrollSnap : RowSnap
{
    public int GetCurrentElementIndex() => closestElement;

    protected override void Start() => MeasureRows();

    protected override void Update()
    {
        closestElement = GetClosestElement();
        SnapToClosestElement();
    }
}
