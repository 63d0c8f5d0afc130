/*
 * Splits a signal into low, band and high parts, one sample per call. The two state fields carry
 * over between calls, so each channel and stage needs its own variable, and a copy goes its own
 * way.
 */
namespace TumbleNook.Tools.Synth;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
public struct Filter
{
    private const double Flat = 0.707;

    private double _bandState, _lowState;

    /// <summary>
    /// Without the division, the centre of the band would come out focus times louder.
    /// </summary>
    public double Band(double input, double hertz, double focus) => Step(input, hertz, focus).Band / focus;

    public double Low(double input, double hertz) => Step(input, hertz, Flat).Low;

    public double High(double input, double hertz) => Step(input, hertz, Flat).High;

    private (double Low, double Band, double High) Step(double input, double hertz, double focus)
    {
        var gain = Math.Tan(Math.PI * hertz / Recording.SampleRate);
        var band = (_bandState + gain * (input - _lowState)) / (1 + gain * (gain + 1 / focus));
        var low = _lowState + gain * band;
        // Both states must move on after low and band are worked out from the old ones.
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return (low, band, input - band / focus - low);
    }
}
