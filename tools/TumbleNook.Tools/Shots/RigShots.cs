/*
 * Finds the rig files under the content folder and draws a sheet for each, with no game running.
 * Sheet lays out one strip for each clip, and Strip freezes six copies of the rig at even steps
 * through it. Rigs whose names start with a Cast prefix get a further sheet for each of the
 * OtherFacings.
 */
using TumbleNook.Game.Ui.Look;

namespace TumbleNook.Tools.Shots;

/// <summary>A sheet for each rig: a row of frames for every clip. The cast is also shown from the side and the back.</summary>
public sealed class RigShots : IShotSet
{
    private const int FramesPerClip = 6;
    private const float FigureHeight = 150;

    private static readonly string[] Cast = ["pets/", "people/"];
    private static readonly string[] OtherFacings = ["side", "back"];

    public string Name => "rigs";

    public void Take(Studio studio)
    {
        var root = Path.Combine(Repository.Content, "rigs");
        // The file system promises no order, so sorting keeps the run the same from one machine to
        // another.
        foreach (var file in Directory.GetFiles(root, "*.svg", SearchOption.AllDirectories).Order())
        {
            // The path under the root without its extension is the id: pets/cat.svg becomes
            // pets/cat. Backslashes are turned round so that the Cast prefixes match on Windows
            // too.
            var id = new RigId(Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/'));
            Sheet(studio, id.Name, id, null);
            if (!Cast.Any(id.Name.StartsWith))
                continue;
            foreach (var facing in OtherFacings)
                Sheet(studio, $"{id.Name}-{facing}", id, facing);
        }
    }

    /// <summary>
    /// The first rig is made only to list the clips; the ones drawn are made in Strip.
    /// </summary>
    private static void Sheet(Studio studio, string name, RigId id, string? facing) =>
        studio.Sheet(name, Palette.Green.Light, stage => new Grid(2, 24) { Padding = 24, MinSize = new Vector2(FigureHeight) }
            .With([.. new Rig(stage.Assets, id).Animator.Clips.Select(clip => Strip(stage, id, clip, facing))]));

    private static Column Strip(Stage stage, RigId id, Clip clip, string? facing)
    {
        var frames = new Row();
        for (var i = 0; i < FramesPerClip; i++)
        {
            var rig = frames.Add(new Rig(stage.Assets, id, FigureHeight));
            if (facing != null)
                rig.Skins = [facing, "normal"];
            rig.Play(clip.Name);
            // Takes the middle of each sixth: a clip of 1.2 s is shown at 0.1, 0.3 and so on to
            // 1.1 s. The ends are left out, as a looping clip would show the same pose at both.
            // Pausing then holds the pose while the sheet is drawn.
            rig.Animator.Seek(clip.Duration * (i + 0.5f) / FramesPerClip);
            rig.Animator.Paused = true;
        }

        return new Column().With(frames, new Text($"{clip.Name}, {clip.Duration} s", Styles.Body.Sized(22)));
    }
}
