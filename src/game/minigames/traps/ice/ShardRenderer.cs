namespace WimoFramework.WimoGame;

/// <summary>A stage in the cracking of a pane.</summary>
/// <param name="CrackReach">How far from the pane's middle the cracks have run, in design units.</param>
public sealed record ShardMaterial(float CrackReach, Color CrackColor);

/// <summary>Draws a shard's piece of the pane's picture, and the cracks along its edges. Points count from the pane's middle.</summary>
/// <param name="middle">Where the shard's pivot lies in the whole pane.</param>
public sealed class ShardRenderer(CutoutSprite piece, Vector2 middle, (Vector2 From, Vector2 To)[] edges) : Graphic
{
    public ShardMaterial? Material { get; set; }

    protected override void Draw(Painter painter, Rect rect)
    {
        painter.Sprite(piece, new Rect(piece.Bounds.Min - middle, piece.Size), Color);
        if (Material is not { } material)
            return;
        DrawCracks(painter, material.CrackReach, Color.White, 11);
        DrawCracks(painter, material.CrackReach, material.CrackColor, 4.5f);
    }

    private void DrawCracks(Painter painter, float reach, Color color, float width)
    {
        foreach (var (from, to) in edges)
            if (from.Length() < reach && to.Length() < reach)
                painter.Line(from - middle, to - middle, color, width);
    }
}
