using System.Collections.Concurrent;
using SkiaSharp;

namespace TumbleNook.Engine.Drawing;

/// <summary>The run's pictures, rigs, clips and fonts, each read from the content folder when first asked for.</summary>
public sealed class AssetLibrary(string contentFolder) : IDisposable
{
    private readonly ConcurrentDictionary<SpriteId, SpriteAsset> _sprites = [];
    private readonly Dictionary<(string Tiles, int Columns), MosaicAsset> _mosaics = [];
    private readonly Dictionary<RigId, RigAsset> _rigs = [];
    private readonly Dictionary<RigId, Lazy<RigAsset>> _rigsBeingRead = [];
    private readonly HashSet<RigId> _rigsReadOnTheSpot = [];
    private readonly ConcurrentDictionary<string, IReadOnlyList<Clip>> _clips = [];
    private readonly Dictionary<FontWeight, SKTypeface> _typefaces = [];
    private readonly List<Task> _preloading = [];
    private volatile bool _disposed;

    /// <summary>Every frame is drawn, so parsing ahead pays. A headless run draws seldom or never.</summary>
    public bool DrawsEveryFrame { get; set; }

    /// <summary>What the pictures that are parsed and waiting to be rasterised take, about.</summary>
    public long ParsedBytes => AllSprites.Sum(sprite => sprite.ParsedBytes);

    /// <summary>The picture's own size in canvas units.</summary>
    public Vector2 SizeOf(SpriteId id) => Sprite(id).Size;

    /// <summary>The point that a picture stands on, its data-origin, as a <see cref="Widget.Pivot"/>. Else its middle.</summary>
    public Vector2 PivotOf(SpriteId id) => Sprite(id).Pivot;

    /// <summary>The clips of rigs/<paramref name="name"/>.json, for an <see cref="Animator"/> of plain nodes.</summary>
    public IReadOnlyList<Clip> Clips(string name) => _clips.GetValueOrDefault(name) ?? ReadClips(name, includedBy: []);

    /// <summary>
    /// Parses pictures on another thread, in this order and beside any other batch, so that their first frame does not have
    /// to.
    /// </summary>
    public void Preload(IEnumerable<SpriteId> sprites)
    {
        if (DrawsEveryFrame)
            ParseAside(sprites.Where(id => !id.IsNone).ToArray().Select(Sprite));
    }

    /// <summary>
    /// Reads the rigs with their clips on a thread of their own, in this order, and then parses their pictures. A rig asked for
    /// meanwhile waits only for a reading of its own that has begun; one whose turn has not come is read then and there. Of a
    /// rig that was read there before, the pictures are parsed once, beside any other batch.
    /// </summary>
    public void Preload(IEnumerable<RigId> rigs)
    {
        if (!DrawsEveryFrame)
            return;
        List<Lazy<RigAsset>> batch = [];
        List<SpriteAsset> pictures = [];
        foreach (var id in rigs.Where(id => !id.IsNone && !_rigsBeingRead.ContainsKey(id)))
        {
            if (_rigsReadOnTheSpot.Remove(id))
                pictures.AddRange(_rigs[id].Root.Sprites);
            else if (!_rigs.ContainsKey(id))
                batch.Add(_rigsBeingRead[id] = new Lazy<RigAsset>(() => ReadRig(id, RigClips(id))));
        }

        if (pictures.Count > 0)
            ParseAside(pictures);
        if (batch.Count == 0)
            return;

        // Queued behind the pictures that are parsed aside, the first of them would come too late.
        _preloading.RemoveAll(done => done.IsCompleted);
        _preloading.Add(Task.Factory.StartNew(
            () => ReadAside(batch), CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default));
    }

    /// <summary>Every picture under that folder of art/.</summary>
    public IEnumerable<SpriteId> SpritesIn(string folder)
    {
        var art = Path.Combine(contentFolder, "art");
        return Directory.EnumerateFiles(Path.Combine(art, folder), "*.svg", SearchOption.AllDirectories)
            .Select(file => new SpriteId(Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/')));
    }

    public void Dispose()
    {
        _disposed = true;
        _preloading.ForEach(batch => Task.WaitAny(batch));
        foreach (var asset in _sprites.Values.Concat<IDisposable>(_typefaces.Values))
            asset.Dispose();
    }

    private IEnumerable<SpriteAsset> AllSprites => _sprites.Values.Concat(_rigs.Values.SelectMany(rig => rig.Root.Sprites));

    internal void AgePictures()
    {
        foreach (var sprite in AllSprites)
            sprite.Age();
    }

    internal SpriteAsset Sprite(SpriteId id) =>
        _sprites.TryGetValue(id, out var sprite) ? sprite : _sprites.GetOrAdd(id, ReadSprite(Svg($"art/{id}.svg")));

    internal MosaicAsset Mosaic(IReadOnlyList<SpriteId> tiles, int columns)
    {
        var key = (string.Join(' ', tiles), columns);
        if (!_mosaics.TryGetValue(key, out var mosaic))
            _mosaics[key] = mosaic = new MosaicAsset([.. tiles.Select(id => id.IsNone ? null : Sprite(id))], columns);
        return mosaic;
    }

    internal RigAsset Rig(RigId id)
    {
        if (!_rigs.TryGetValue(id, out var rig))
        {
            // A fault met while reading aside is thrown here, as if read now.
            if (_rigsBeingRead.Remove(id, out var reading))
            {
                rig = reading.Value;
            }
            else
            {
                rig = ReadRig(id, RigClips(id));
                _rigsReadOnTheSpot.Add(id);
            }

            _rigs[id] = rig;
        }

        return rig;
    }

    private IReadOnlyList<Clip> RigClips(RigId id) =>
        File.Exists(Path.Combine(contentFolder, $"rigs/{id}.json")) ? Clips(id.Name) : [];

    private RigAsset ReadRig(RigId id, IReadOnlyList<Clip> clips) => new(Svg($"rigs/{id}.svg"), clips);

    internal SKTypeface Typeface(FontWeight weight)
    {
        var file = weight == FontWeight.Black ? "fonts/Nunito_900Black.ttf" : "fonts/Nunito_800ExtraBold.ttf";
        if (!_typefaces.TryGetValue(weight, out var typeface))
        {
            _typefaces[weight] = typeface = SKTypeface.FromFile(Locate(file))
                ?? throw new ContentException(file, "", "expected a font");
        }
        return typeface;
    }

    private static SpriteAsset ReadSprite(SvgFile svg)
    {
        var slice = svg.Numbers(svg.Header, "data-slice", 4) is [var left, var top, var right, var bottom]
            ? new Insets(left, top, right, bottom)
            : (Insets?)null;
        var origin = (svg.Point(svg.Header, "data-origin") ?? svg.Size / 2) / svg.Size;
        return new SpriteAsset(svg.Name, svg.Size, slice, svg.Text) { Pivot = origin with { Y = 1 - origin.Y } };
    }

    // A rig's fault is met again where it is used, and thrown there; the rest of the batch goes on.
    private void ReadAside(List<Lazy<RigAsset>> batch)
    {
        List<RigAsset> read = [];
        foreach (var reading in batch.TakeWhile(_ => !_disposed))
        {
            try
            {
                read.Add(reading.Value);
            }
            catch (Exception problem) when (problem is ContentException or IOException)
            {
            }
        }

        foreach (var asset in read.SelectMany(rig => rig.Root.Sprites).TakeWhile(_ => !_disposed))
            asset.Parse();
    }

    // A fault only ends the batch: the game's own thread meets it again when it draws that picture, and reports it.
    private void ParseAside(IEnumerable<SpriteAsset> batch)
    {
        _preloading.RemoveAll(done => done.IsCompleted);
        _preloading.Add(Task.Run(() =>
        {
            foreach (var asset in batch.TakeWhile(_ => !_disposed))
                asset.Parse();
        }));
    }

    private IReadOnlyList<Clip> ReadClips(string name, string[] includedBy)
    {
        var file = $"rigs/{name}.json";
        if (includedBy.Contains(name))
            throw new ContentException(file, "Include", "the file includes itself");

        // Read on any thread, the first to finish is the one kept, so that rigs share the same clips.
        return _clips.GetOrAdd(name, ClipFile.Read(
            file,
            File.ReadAllText(Locate(file)),
            included => _clips.GetValueOrDefault(included) ?? ReadClips(included, [.. includedBy, name])));
    }

    private SvgFile Svg(string file) => new(Locate(file), file);

    private string Locate(string file)
    {
        var path = Path.Combine(contentFolder, file);
        return File.Exists(path) ? path : throw new ContentException(file, "", "the file is missing");
    }
}
