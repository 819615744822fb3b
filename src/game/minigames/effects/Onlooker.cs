/*
 * Hops a figure up and down while hops remain and swaps its sprite to match; Cheer supplies the
 * hops and LateUpdate uses them up.
 */
namespace WimoFramework.WimoGame;

/// <summary>One of the pair, who beams and hops for as long as things go well.</summary>
internal sealed class Onlooker(Func<CharacterType> who) : Component
{
    private const float HopSeconds = 0.4f;
    private const float HopHeight = 60;

    private float hopped;
    private int hopsLeft;
    private bool? shownHappy;

    /// <summary>
    /// Calls do not add up: with 3 hops left, Cheer(2) leaves 3.
    /// </summary>
    public void Cheer(int hops) => hopsLeft = Math.Max(hopsLeft, hops);

    protected override void OnEnable() => (hopped, hopsLeft, shownHappy) = (0, 0, null);

    protected override void LateUpdate()
    {
        if (hopsLeft > 0 && (hopped += Time.Delta / HopSeconds) >= 1)
            (hopped, hopsLeft) = (0, hopsLeft - 1);
        var figure = Object.Children[0];
        // The hop's phase runs from 0 to 1, so the height is 0 at both ends and 60 halfway.
        figure.Transform.AnchoredPosition = new(0, HopHeight * float.SinPi(hopped));
        // Null matches neither mood, so the first pass after enabling sets the sprite.
        if (shownHappy == hopsLeft > 0)
            return;
        shownHappy = hopsLeft > 0;
        var mood = hopsLeft > 0 ? CharacterMoodType.HAPPY : CharacterMoodType.NORMAL;
        figure.Get<Image>().Sprite = CharacterDatabase.Instance.GetFullSprite(who(), mood);
    }
}
