namespace TumbleNook.Game.Ui;

/// <summary>
/// Lends a picture of the scene to the window's margins while enabled, dimmed and soft, so that a landscape window shows
/// the scene continuing past the screen. Put it under the same camera as the picture.
/// </summary>
/// <param name="height">How much of the picture, in its own units, spans the window's height.</param>
/// <param name="followCamera">
/// Moves and zooms with the camera, keeping the picture's point under it in the middle; otherwise the picture's middle is there.
/// </param>
public sealed class SceneBackdrop(Image picture, float height, bool followCamera) : Node
{
    private Backdrop? _backdrop;

    protected override void OnEnabled()
    {
        _backdrop = new Backdrop(picture.Sprite, height) { Focus = Stage.Assets.SizeOf(picture.Sprite) / 2 };
        Stage.ShowBackdrop(_backdrop);
    }

    protected override void LateUpdate()
    {
        if (!followCamera || _backdrop == null || Closest<Camera>() is not { } camera)
            return;

        // From the picture's upper left corner, down the picture as its pixels count.
        var corner = picture.Position + new Vector2(picture.Rect.Min.X, picture.Rect.Max.Y);
        _backdrop.Focus = new Vector2(camera.Focus.X - corner.X, corner.Y - camera.Focus.Y);
        _backdrop.View = 2 * camera.OrthographicSize;
    }

    protected override void OnDisabled()
    {
        if (_backdrop != null)
            Stage.HideBackdrop(_backdrop);
        _backdrop = null;
    }
}
