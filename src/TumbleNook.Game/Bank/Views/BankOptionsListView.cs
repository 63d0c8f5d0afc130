using TumbleNook.Game.Bank.Views.Cards;
using TumbleNook.Game.Foundation;

namespace TumbleNook.Game.Bank.Views;

/// <summary>The bank's cards: the video, the special offer, the bonus options, then the basic ones in pairs.</summary>
public sealed class BankOptionsListView(Instantiator instantiator)
    : ScrollView(BankAndShopWindow.PageSize.X, BankAndShopWindow.PageSize.Y, new Column(Gap) { Padding = new Insets(0, 14) })
{
    private const float Gap = BankCard.FullWidth - 2 * BasicOptionView.Width;

    private int _cardsShown;

    public event Action? ShowAllOptionsEvent;

    /// <summary>A card that serves only once has been used.</summary>
    public event Action? RefreshAfterBuyEvent;

    private float NextDelay => CardMotion.StaggerSeconds * _cardsShown++;

    /// <param name="options">An empty entry asks for the more button, which takes the place beside a lone basic card.</param>
    /// <param name="withVideo">Puts the video's card first.</param>
    /// <param name="alignCenter">Whether a list that is shorter than the page stands in its middle or at its top.</param>
    public void ShowOptions(IReadOnlyList<BankOptionData?> options, bool withVideo, bool alignCenter)
    {
        var column = (Column)Content;
        (column.MinSize, column.Align) = (Size, alignCenter ? Anchor.Center : Anchor.Top);
        column.DestroyChildren();
        (_cardsShown, Offset) = (0, 0);
        var byType = options.OfType<BankOptionData>().ToLookup(option => option.Info.Type);

        if (withVideo)
            ShowOnce(AddCard<BankVideoOptionView>(column));
        if (byType[BankOptionType.SpecialOffer].LastOrDefault() is { } special)
            ShowOnce(AddCard<SpecialOptionView>(column)).BankOptionData = special;
        foreach (var bonus in byType[BankOptionType.Bonus])
            AddCard<BonusOptionView>(column).BankOptionData = bonus;
        foreach (var pair in byType[BankOptionType.Basic].Chunk(2))
        {
            var row = column.Add(new Row(Gap));
            foreach (var basic in pair)
                AddCard<BasicOptionView>(row).BankOptionData = basic;
            if (pair.Length == 1 && options.Contains(null))
                row.Add(new BankMoreOptionsButton(OnMoreClicked, BasicOptionView.Width)).ShowAnimation(NextDelay);
        }
    }

    private void OnMoreClicked() => ShowAllOptionsEvent?.Invoke();

    private T AddCard<T>(Widget parent)
        where T : BankCard
    {
        var card = parent.Add(instantiator.Create<T>());
        card.ShowAnimation(NextDelay);
        return card;
    }

    private T ShowOnce<T>(T card)
        where T : IBankOptionListElement
    {
        card.BoughtAnimationCompleteEvent += () => RefreshAfterBuyEvent?.Invoke();
        return card;
    }
}
