namespace AddonCatalogue.AssetForge.Models;

/// <summary>A named part of a model that animations move about its pivot.</summary>
internal sealed record Bone(string Name, string? Parent, double[] Pivot, IReadOnlyList<Cube> Cubes)
{
    public Bone(string name, string? parent, double[] pivot, params Cube[] cubes)
        : this(name, parent, pivot, (IReadOnlyList<Cube>)cubes)
    {
    }
}
