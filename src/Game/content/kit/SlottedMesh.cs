using Laneweaver.Engine.Rendering;

namespace Laneweaver.Game.Content.Kit;

/// <summary>
/// Collects parts for several material slots in whatever order they are made, then lays them out as one
/// mesh with a submesh per slot. A model can so add a window right after the door it sits in.
/// </summary>
public sealed class SlottedMesh
{
    private readonly MeshBuilder[] _slots;

    /// <summary>A collector for a number of material slots.</summary>
    public SlottedMesh(int slotCount)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slotCount, 1);
        _slots = new MeshBuilder[slotCount];
        for (var i = 0; i < slotCount; i++) _slots[i] = new MeshBuilder();
    }

    /// <summary>The builder of one slot's parts.</summary>
    public MeshBuilder this[int slot] => _slots[slot];

    /// <summary>One mesh holding every slot's parts, slot n in submesh n.</summary>
    public Mesh Build(string name)
    {
        var merged = new MeshBuilder();
        for (var slot = 0; slot < _slots.Length; slot++)
        {
            if (slot > 0) merged.BeginSubMesh();
            var part = _slots[slot].Build();
            var positions = part.Positions;
            var colors = part.Colors;
            var indices = part.Indices;
            for (var i = 0; i < indices.Length; i += 3)
            {
                merged.AddTriangle(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]], colors[indices[i]].ToColor());
            }
        }
        return merged.Build(name);
    }
}
