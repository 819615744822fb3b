namespace WimoFramework.WimoGame;

/// <summary>Fetches and draws the XYZ tiles that a map's camera sees. Coarser ones show while finer ones are on their way.</summary>
internal sealed class MapTiles(MapView map) : Graphic
{
    private const int LargestTilePixels = 1024;
    private const int MostKept = 160;
    private const int MostAtOnce = 6;
    private const int BackdropLevels = 3;
    private const float RetrySeconds = 5;

    /// <summary>
    /// A tile's pixels go to the GPU the first time it is drawn; in frame after frame, each takes only a few new tiles,
    /// the coarsest first, and shows the coarser levels where the rest are still to come.
    /// </summary>
    private const int MostFirstShownAtOnce = 2;

    /// <summary>More pixels than this to a design unit would need more tiles than are kept.</summary>
    private const float FinestDisplay = 0.9f;

    private readonly string address = Settings.Get("tiles:url") + Settings.Get("tiles:path");
    private readonly int deepestLevel = int.TryParse(Settings.Get("tiles:deepestZoom"), out var level)
        ? Math.Clamp(level, 0, 22)
        : 19;
    private readonly Dictionary<TileKey, Tile> tiles = [];
    private int fetching;
    private bool isComplete;
    private int drawnLast = int.MinValue;
    private int mayShowFirst;

    /// <summary>Whether the last tile that was asked for could not be had.</summary>
    public bool IsFailing { get; private set; }

    /// <summary>The level whose pixels come nearest to the screen's.</summary>
    private int Level =>
        Math.Clamp(
            (int)MathF.Round(map.Camera.Zoom + MathF.Log2(MathF.Min(Display.Current.Scale, FinestDisplay))),
            0,
            deepestLevel
        );

    protected override void LateUpdate()
    {
        Want(Math.Max(0, Level - BackdropLevels));
        isComplete = Want(Level);
    }

    protected override void Draw(Painter painter, Rect rect)
    {
        // A picture of the screen, or the first frame after a pause in drawing, shows all that has come.
        if (drawnLast != Time.Frame)
            (mayShowFirst, drawnLast) = (drawnLast == Time.Frame - 1 ? MostFirstShownAtOnce : int.MaxValue, Time.Frame);
        if (!isComplete)
        {
            for (var coarser = Math.Max(0, Level - BackdropLevels); coarser < Level; coarser++)
                DrawLevel(painter, coarser);
            DrawLevel(painter, Level + 1);
        }
        DrawLevel(painter, Level);
    }

    protected override void OnDestroy()
    {
        foreach (var tile in tiles.Values)
            tile.Picture?.Apply();
    }

    /// <summary>The first and last columns and rows that the view touches.</summary>
    private (int Left, int Top, int Right, int Bottom) Seen(int level)
    {
        var (camera, half, count) = (map.Camera, Transform.Rect.Size / 2, 1 << level);
        var along = Vector2.Abs(Maths.Direction(camera.Bearing));
        var (reachX, reachY) = (
            Vector2.Dot(half, along) / camera.Span,
            Vector2.Dot(half, new(along.Y, along.X)) / camera.Span
        );
        return (Index(camera.X - reachX), Index(camera.Y - reachY), Index(camera.X + reachX), Index(camera.Y + reachY));

        int Index(double share) => Math.Clamp((int)(share * count), 0, count - 1);
    }

    /// <returns>Whether all the level's tiles in view are there.</returns>
    private bool Want(int level)
    {
        var (seen, complete) = (Seen(level), true);
        for (var y = seen.Top; y <= seen.Bottom; y++)
        for (var x = seen.Left; x <= seen.Right; x++)
        {
            var key = new TileKey(level, x, y);
            var tile = tiles.GetValueOrDefault(key);
            tile?.LastSeen = Time.Frame;
            complete &= tile is { Picture: not null, IsShown: true };
            if (fetching < MostAtOnce && (tile is null || Time.RealSinceStart >= tile.RetryAt))
                StartRoutine(Fetch(key));
        }
        return complete;
    }

    private void DrawLevel(Painter painter, int level)
    {
        var (seen, camera, count) = (Seen(level), map.Camera, (double)(1 << level));
        // A pixel of overlap hides the seams.
        var side = (float)(camera.Span / count) + 1 / Display.Current.Scale;
        for (var y = seen.Top; y <= seen.Bottom; y++)
        for (var x = seen.Left; x <= seen.Right; x++)
            if (tiles.GetValueOrDefault(new(level, x, y)) is { Picture: { } picture } tile && Shows(tile))
                painter.Sprite(
                    picture,
                    camera.Place((x + 0.5) / count, (y + 0.5) / count),
                    side / picture.Width,
                    camera.Bearing,
                    Color
                );
    }

    private bool Shows(Tile tile)
    {
        if (tile.IsShown)
            return true;
        if (mayShowFirst == 0)
            return false;
        mayShowFirst--;
        return tile.IsShown = true;
    }

    private IEnumerator Fetch(TileKey key)
    {
        var tile = tiles[key] = new Tile { LastSeen = Time.Frame };
        if (tiles.Count > MostKept && tiles.Remove(tiles.MinBy(each => each.Value.LastSeen).Key, out var oldest))
            oldest.Picture?.Apply();

        fetching++;
        var request = Http.Get(
            address.Replace("{z}", $"{key.Level}").Replace("{x}", $"{key.X}").Replace("{y}", $"{key.Y}")
        );
        var decoding = Task.Run(async () =>
            await request is { Status: 200 } reply ? Texture.Decode(reply.Body, LargestTilePixels) : null
        );
        World.Track(decoding);
        yield return decoding;
        fetching--;

        tile.Picture = decoding.IsCompletedSuccessfully ? decoding.Result : null;
        IsFailing = tile.Picture is null;
        if (IsFailing)
            tile.RetryAt = Time.RealSinceStart + RetrySeconds;
    }

    private readonly record struct TileKey(int Level, int X, int Y);

    private sealed class Tile
    {
        public Texture? Picture;
        public int LastSeen;
        public bool IsShown;
        public float RetryAt = float.PositiveInfinity;
    }
}
