namespace Tetherline.Shared.Catalogue;

/// <summary>
/// The driver assets the car factory copies for each car, indexed by <see cref="DriverTypes"/>; read from
/// drivers.json. Every scene gets its own array of prototypes, so a scene may swap one (autoplay does).
/// </summary>
public sealed class DriverAssets
{
    private readonly BaseControlInput[] prototypes;

    public DriverAssets(BaseControlInput[] prototypes)
    {
        if (prototypes.Length != DriverTypeCount) throw new ArgumentException($"needs one driver per {nameof(DriverTypes)} value", nameof(prototypes));
        this.prototypes = prototypes;
    }

    public static int DriverTypeCount => Enum.GetValues<DriverTypes>().Length;

    public BaseControlInput this[DriverTypes type] => prototypes[(int)type];

    /// <summary>Fresh copies of every prototype, indexed by <see cref="DriverTypes"/>.</summary>
    public BaseControlInput?[] CreatePrototypes()
    {
        var copies = new BaseControlInput?[prototypes.Length];
        for (int i = 0; i < prototypes.Length; i++) copies[i] = prototypes[i].Copy();
        return copies;
    }
}
