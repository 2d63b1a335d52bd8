using Furrow.Engine.Audio;
using Furrow.Engine.Scenes;
using Furrow.Game.Art.Sounds;
using Furrow.Game.Catalogue;

namespace Furrow.Game.Ambience;

/// <summary>A scene's ambient bed: its place's loop of wind, birds and far-off animals, playing under everything from the start.</summary>
public static class AmbientBed
{
    /// <summary>Adds the bed of <paramref name="kind"/> to <paramref name="scene"/>.</summary>
    public static AudioSource Add(Scene scene, BedKind kind) =>
        scene.Create("Ambient Bed").AddComponent(new AudioSource { Clip = AmbientBeds.For(kind), Loop = true, Volume = SoundLevels.Bed, PlayOnAwake = true });

    /// <summary>The bed of a level scene named <paramref name="sceneName"/>: each mode's place its own; the roads for any other.</summary>
    public static BedKind ForLevel(string sceneName) => sceneName switch
    {
        LevelScenes.Field => BedKind.Fields,
        LevelScenes.Tractor => BedKind.Farmyard,
        LevelScenes.Classic => BedKind.ClassicFarm,
        _ => BedKind.CargoRoads,
    };
}
