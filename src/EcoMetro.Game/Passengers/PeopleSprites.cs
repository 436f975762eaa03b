using EcoMetro.Game.Data;
using EcoMetro.Game.Ui;
using EcoMetro.Platform;

namespace EcoMetro.Game.Passengers;

/// <summary>
/// The people figures of the registry by look (1 to 11) and pose (1 to 8), named look + "_" + pose.
/// Looked up once, so a pose change costs no string and no search.
/// </summary>
public sealed class PeopleSprites
{
    public const int Looks = 11;
    public const int Poses = 8;

    private readonly Sprite?[,] sprites = new Sprite?[Looks + 1, Poses + 1];

    public PeopleSprites(_ResourcesController resources)
    {
        for (var look = 1; look <= Looks; look++)
            for (var pose = 1; pose <= Poses; pose++)
                sprites[look, pose] = resources.GetPeopleSprite(Name(look, pose));
    }

    public static string Name(int look, int pose) => look + "_" + pose;

    public Sprite? Get(int look, int pose) => sprites[look, pose];
}
