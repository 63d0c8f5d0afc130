using TumbleNook.Game.Ui.Rewards;

namespace TumbleNook.Game.Events.Views;

/// <summary>What a milestone pays: a card of rewards that can fly to the HUD, or a bare chest.</summary>
public class MilestoneRewards : Row
{
    private const float ItemSize = 90;
    private const float ChestSize = 170;

    private readonly RewardList _items;
    private readonly Image _bg;
    private readonly Image _checkIcon;

    public MilestoneRewards(GameDictionary dictionary, FlyingObjectsController flyingObjects, IReadOnlyList<RewardData> rewards)
    {
        var isChest = rewards.IsChest();
        _items = new RewardList(dictionary, flyingObjects, ItemSize) { Padding = new Insets(22, 16, 22, 26) };
        _bg = _items.Add(new Image(Art.Kit.Card).Stretched());
        if (isChest)
            Add(new Image(dictionary.RewardsDic.GetChestById(rewards[0].Value).Icon, ChestSize));
        Add(_items.Show(isChest ? [] : rewards)).Active = _items.Items.Count > 0;
        _checkIcon = Add(new Image(Art.Icons.Check, 76).Pinned(Anchor.TopRight, 22, 26).Hidden());
    }

    public bool IsReached
    {
        set => _bg.Sprite = value ? Art.Kit.CardGold : Art.Kit.Card;
    }

    public bool IsTaken
    {
        get => _checkIcon.Active;
        set => _checkIcon.Active = value;
    }

    /// <summary>With nothing to fly, as for a chest, it calls back at once.</summary>
    public void Fly(Action onLanded) => _items.Items.ShowAnimations(onLanded);
}
