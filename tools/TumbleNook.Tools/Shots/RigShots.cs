using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Tools.Shots;

/// <summary>A sheet for each rig: a row of frames for every clip.</summary>
public sealed class RigShots : IShotSet
{
    private const int FramesPerClip = 6;
    private const float FigureHeight = 150;

    public string Name => "rigs";

    public void Take(Studio studio)
    {
        var root = Path.Combine(Repository.Content, "rigs");
        foreach (var file in Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories).Order())
        {
            var id = new RigId(Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'));
            studio.Sheet(id.Name, Palette.Green.Light, stage => new Grid(2, 24) { Padding = 24, MinSize = new Vector2(FigureHeight) }
                .With([.. new Rig(stage.Assets, id).Animator.Clips.Select(clip => Strip(stage, id, clip))]));
        }
    }

    private static Column Strip(Stage stage, RigId id, Clip clip)
    {
        var frames = new Row();
        for (var i = 0; i < FramesPerClip; i++)
        {
            var rig = frames.Add(new Rig(stage.Assets, id, FigureHeight));
            rig.Play(clip.Name);
            rig.Animator.Seek(clip.Duration * (i + 0.5f) / FramesPerClip);
            rig.Animator.Paused = true;
        }

        return new Column().With(frames, new Text($"{clip.Name}, {clip.Duration} s", Styles.Body.Sized(22)));
    }
}
