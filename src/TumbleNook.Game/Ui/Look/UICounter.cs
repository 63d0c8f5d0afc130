namespace TumbleNook.Game.Ui.Look;

/// <summary>A red badge that shows a number while it is above 0. Pin it to a corner.</summary>
public sealed class UICounter : Badge
{
    public UICounter(int count = 0) : base(Art.Kit.Badge, new TextStyle(44, Color.White)) => Count = count;

    public int Count
    {
        get;
        set => (field, Label.Content, Active) = (value, value, value > 0);
    }
}
