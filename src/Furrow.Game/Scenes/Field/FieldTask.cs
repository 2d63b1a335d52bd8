namespace Furrow.Game.Scenes.Field;

/// <summary>What a field level asks of the player.</summary>
public enum FieldTask
{
    /// <summary>Hitch the cultivator and work the field strip by strip.</summary>
    Cultivate,

    /// <summary>Harvest the field strip by strip in the harvester.</summary>
    Harvest,

    /// <summary>Drive through the work volume, which starts the sowing, watering and fertilising, and on to the finish.</summary>
    Sow,
}
