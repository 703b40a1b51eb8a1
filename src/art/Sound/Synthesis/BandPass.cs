namespace Marrowind.Art.Sound.Synthesis;

/// <summary>A state-variable filter that keeps one band, and stays stable while it is retuned.</summary>
internal sealed class BandPass
{
    private float tuning;
    private float damping;
    private float bandState;
    private float lowState;

    public void Tune(float centreHertz, float focus)
    {
        tuning = MathF.Tan(MathF.PI * centreHertz * Units.SecondsPerFrame);
        damping = 1 / focus;
    }

    public float Filter(float input)
    {
        float band = (bandState + tuning * (input - lowState)) / (1 + tuning * (tuning + damping));
        bandState = 2 * band - bandState;
        lowState += 2 * tuning * band;
        return damping * band;
    }
}
