using Autofac;
using TumbleNook.Game.Blast.Rules;

namespace TumbleNook.Tools.Boards;

/// <summary>The game's own board rules with no game around them. One thread may use it at a time.</summary>
public sealed class StandaloneBoard : IDisposable
{
    private readonly IContainer _container;
    private readonly ReseedableRandom _random = new();

    /// <param name="playerCounters">What all the player's counters stand at, for levels with several spawn lists.</param>
    public StandaloneBoard(GameDictionary dictionary, int playerCounters = 0)
    {
        var builder = new ContainerBuilder();
        builder.RegisterModule<BlastRulesModule>();
        builder.RegisterInstance(dictionary);
        builder.RegisterInstance<IRandom>(_random);
        builder.RegisterInstance<IConsole>(new StrictConsole());
        builder.RegisterInstance<IRestrictionChecker>(new FixedCounters(playerCounters));
        _container = builder.Build();
        (Controller, Model, Goals) = (Get<BlastController>(), Get<BlastModel>(), Get<LevelGoalsTracker>());
    }

    public BlastController Controller { get; }

    public BlastModel Model { get; }

    public LevelGoalsTracker Goals { get; }

    public T Get<T>()
        where T : notnull => _container.Resolve<T>();

    /// <summary>Starts the level. The same seed and the same taps give the same game.</summary>
    public void Start(LevelInfo level, int seed, params IReadOnlyCollection<BoosterType> boosters)
    {
        _random.Source = new SeededRandom(seed);
        Controller.Start(BlastType.Default, level, boosters, eventBoosters: []);
    }

    public void Dispose() => _container.Dispose();

    private sealed class ReseedableRandom : IRandom
    {
        public SeededRandom Source { get; set; } = new(0);

        public int Range(int min, int max) => Source.Range(min, max);

        public float Unit() => Source.Unit();
    }

    private sealed class FixedCounters(int value) : IRestrictionChecker
    {
        public bool CheckRestrictions(IReadOnlyList<RestrictionData>? restrictions) =>
            restrictions?.All(restriction => restriction.Check(value)) ?? true;
    }

    private sealed class StrictConsole : IConsole
    {
        public void Info(string message) => Console.WriteLine(message);

        public void Warning(string message) => Console.Error.WriteLine(message);

        public void Error(string message) => throw new InvalidOperationException(message);
    }
}
