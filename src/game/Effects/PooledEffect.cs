using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Effects;

/// <summary>One instance of an effect. It is in its pool just while it is switched off.</summary>
public sealed class PooledEffect : Component
{
    private readonly EffectManager pool;
    private readonly EffectTemplate template;
    private readonly Action hide;
    private double shownAt;

    internal PooledEffect(EffectManager pool, EffectTemplate template) =>
        (this.pool, this.template, hide) = (pool, template, Hide);

    /// <summary>The seconds since it was last shown.</summary>
    public float Age => (float)(Clock.Time - shownAt);

    public void Hide() => Node.Active = false;

    internal PooledEffect ShowAt(Vector3 position, float seconds)
    {
        (Node.Position, shownAt) = (position, Clock.Time);
        Scheduler.After(WhileActive, seconds, hide);
        return this;
    }

    protected override void OnEnable() => pool.ObtainedFromPool(template, this);

    protected override void OnDisable() => pool.ReturnToPool(template, this);
}
