namespace TumbleNook.Engine.Ui;

public static class WidgetExtensions
{
    extension<T>(T widget)
        where T : Widget
    {
        /// <summary>Anchors the widget in its parent, then moves it by (x, y); y runs up.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0)
        {
            widget.AnchorPoint = anchor;
            return widget.At(x, y);
        }

        public T Stretched(Insets margins = default)
        {
            widget.Stretch = margins;
            return widget;
        }

        public T Sized(float width, float height)
        {
            widget.Size = new Vector2(width, height);
            return widget;
        }

        public T Blocking()
        {
            widget.BlocksPointer = true;
            return widget;
        }
    }
}
