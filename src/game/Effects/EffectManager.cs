using Marrowind.Art.Effects;
using Marrowind.Art.Tilesets;
using Marrowind.Data.Levels;
using Marrowind.Game.Grid;
using Marrowind.Game.Views;
using Marrowind.Platform.Graphics;
using Marrowind.Platform.Scenes;

namespace Marrowind.Game.Effects;

/// <summary>Makes the looks of one instance of an effect.</summary>
public delegate Drawable EffectTemplate();

/// <summary>Shows the field's effects, from pools: once those are warm, an explosion makes no new objects.</summary>
public sealed class EffectManager
{
    // Last, so that smoke drifts before everything else.
    private const int DrawOrder = 2;

    // The grid lets go of a cell a frame or two after its time is up, and until then the cell must look as deadly as it is.
    private const float DeadlySeconds = BlockManager.ReservationTime + 0.035f;

    private readonly Node root;
    private readonly Bursts bursts;
    private readonly EffectTemplate explosionTemplate;
    private readonly Dictionary<EffectTemplate, List<PooledEffect>> inactiveObjects = [];
    private readonly Dictionary<Vector2, PooledEffect> lastExplosionAt = new(LevelGrid.CellCount);

    public EffectManager(Scene scene, Skin skin)
    {
        root = scene.Add("Effects", Playfield.Layer, DrawOrder);
        bursts = root.Add(new Bursts(skin));
        explosionTemplate = () => new Explosion(skin, DeadlySeconds);
    }

    /// <summary>Where blasts overlap, a cell that has only just caught fire starts again instead of burning twice as bright.</summary>
    public void DisplayExplosion(Vector2 pos)
    {
        var centre = new Vector3(pos, 0) + Scenery.CellCentre;
        if (lastExplosionAt.TryGetValue(pos, out var last) && last.Node.Position == centre && last.Age < BlockManager.ReservationTime)
            last.Hide();

        lastExplosionAt[pos] = SpawnPooledObject(explosionTemplate).ShowAt(centre, Explosion.Seconds);
    }

    public void DisplayBurst(Burst kind, Vector3 centre) => bursts.Show(kind, centre);

    /// <summary>Ends every effect, so that none plays on into the next level.</summary>
    public void Clear()
    {
        bursts.Clear();
        foreach (var effect in root.Children)
            effect.Active = false;
    }

    /// <summary>An active instance of the template: the last one to have ended, or else a new one.</summary>
    public PooledEffect SpawnPooledObject(EffectTemplate resource)
    {
        if (!inactiveObjects.TryGetValue(resource, out var spares))
            inactiveObjects[resource] = spares = [];

        if (spares is [.., var spare])
        {
            spare.Node.Active = true;
            return spare;
        }

        var node = root.AddChild("Effect");
        node.Add(resource());
        return node.Add(new PooledEffect(this, resource));
    }

    internal void ReturnToPool(EffectTemplate resource, PooledEffect instance) => inactiveObjects[resource].Add(instance);

    internal void ObtainedFromPool(EffectTemplate resource, PooledEffect instance) => inactiveObjects[resource].Remove(instance);
}
