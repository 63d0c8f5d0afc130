namespace TumbleNook.Game.Config;

/// <summary>A configuration asset that builds its lookup indexes once, when they are first needed.</summary>
public abstract class InitializableAsset
{
    private bool _initialized;

    /// <exception cref="ArgumentException">Two records share a key that must be unique.</exception>
    public void InitIfRequired()
    {
        if (_initialized)
            return;
        _initialized = true;
        Init();
    }

    protected abstract void Init();

    /// <summary>Hands back an index field once it is built. By reference, because building replaces the field.</summary>
    protected T Indexed<T>(ref T index)
    {
        InitIfRequired();
        return index;
    }
}
