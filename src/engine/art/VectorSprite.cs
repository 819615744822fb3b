using SkiaSharp;
using Svg.Skia;

namespace Wimo.Engine;

/// <summary>A sprite drawn from SVG. It is parsed when it is first drawn.</summary>
public sealed class VectorSprite : Sprite
{
    private readonly Lazy<SKPicture> picture;

    // Sheets are downloaded too, and the parser would follow a clip path or a mask to any file or address.
    static VectorSprite() => Svg.SvgDocument.ResolveExternalElements = Svg.ExternalType.None;

    internal VectorSprite(string name, Vector2 size, Func<string> document)
        : base(name, size) =>
        picture = new(() =>
            new SKSvg().FromSvg(document()) ?? throw new InvalidDataException($"{name} cannot be drawn.")
        );

    public override void Paint(SKCanvas canvas) => canvas.DrawPicture(picture.Value);

    /// <summary>Parses it now, on whichever thread calls, rather than when it is first drawn.</summary>
    public void Parse() => _ = picture.Value;

    // A parsed picture never changes, and parsing it happens once whichever thread asks first.
    internal override bool PaintsAnywhere => true;
}
