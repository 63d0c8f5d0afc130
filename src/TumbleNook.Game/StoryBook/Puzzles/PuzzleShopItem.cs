/*
 * Lays out one offer card in its constructor and hands clicks to the action it was given. Nothing
 * here changes afterwards, so a new price or count needs a new item.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Game.StoryBook.Puzzles;

/// <summary>One offer of pieces: a heap that grows with their number, over the price.</summary>
public sealed class PuzzleShopItem : Button
{
    private const float Width = 262;
    private const float Height = 240;
    private const int LargestHeap = 3;
    private const float FanDistance = 34;
    private const float FanDegrees = 16;

    public PuzzleShopItem(Kit kit, PriceData data, Action onClick)
        : base(Width, Height, onClick)
    {
        Data = data;
        Add(new Image(Art.Kit.Card).Stretched());

        var heap = Math.Min(data.RewardCount, LargestHeap);
        for (var i = 0; i < heap; i++)
        {
            // The steps lie evenly about zero. A heap of three gives -1, 0 and 1, hence x of -64,
            // -30 and 4 and turns of 16, 0 and -16 degrees; a heap of two gives -0.5 and 0.5,
            // hence x of -47 and -13.
            var fromMiddle = i - (heap - 1) / 2f;
            Add(kit.Icon(data.RewardImage, 104).At(fromMiddle * FanDistance - 30, 52).Turned(-fromMiddle * FanDegrees));
        }

        var (tone, icon, price) = data.Type == PriceData.PriceType.YouTube
            ? (Tone.Special, Art.Icons.Video, (Phrase)Terms.PuzzleWindow.Free)
            : (Tone.Go, data.PriceImage, data.PriceCount);
        Add(kit.Label($"+{data.RewardCount}", 60).At(72, 44),
            new Image(tone.Pill, Width - 24, 92).Pinned(Anchor.Bottom, 0, 22).With(
                new Row(8).At(0, 6).With(kit.Icon(icon, 54), new Text(price, tone.Text(44)).Within(Width - 110))));
    }

    public PriceData Data { get; }
}
