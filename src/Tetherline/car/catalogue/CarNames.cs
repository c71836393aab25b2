namespace Tetherline.Cars.Catalogue;

/// <summary>What the game calls each car of the catalogue, by its key; a key without a name shows as itself.</summary>
public static class CarNames
{
    private static readonly Dictionary<string, string> Names = new(StringComparer.Ordinal)
    {
        ["car.street-blue"] = "蓝色街车",
        ["car.street-red"] = "红色街车",
        ["car.bolt"] = "闪电",
        ["car.storm"] = "风暴",
        ["car.starter"] = "起步车",
        ["car.bubblegum"] = "泡泡糖",
        ["car.flamingo"] = "火烈鸟",
        ["car.classic"] = "经典",
        ["car.roadster"] = "敞篷跑车",
        ["car.prism"] = "棱镜",
        ["car.spectrum"] = "光谱",
        ["car.glow"] = "荧光",
        ["car.laser"] = "激光",
        ["car.pulse"] = "脉冲",
    };

    public static string For(CarSetup car) => Names.TryGetValue(car.Key, out var name) ? name : car.Key;
}
