namespace Tetherline.Shared.Catalogue;

/// <summary>
/// The drivers of drivers.json, one per <see cref="DriverTypes"/> value, as read and checked at start-up.
/// The car folder makes each scene its own driver prototypes from them (a scene may swap one: autoplay does).
/// </summary>
public sealed class DriverAssets
{
    private readonly DriverSpec[] specs;

    public DriverAssets(DriverSpec[] specs)
    {
        if (specs.Length != DriverTypeCount) throw new ArgumentException($"needs one driver per {nameof(DriverTypes)} value", nameof(specs));
        this.specs = specs;
    }

    public static int DriverTypeCount => Enum.GetValues<DriverTypes>().Length;

    public DriverSpec this[DriverTypes type] => specs[(int)type];
}
