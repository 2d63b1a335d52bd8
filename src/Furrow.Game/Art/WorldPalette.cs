using Furrow.Engine.Rendering;

namespace Furrow.Game.Art;

/// <summary>
/// The one palette of the 3D world: grass, soil, wood, stone, water, crops, buildings and machines,
/// for every scene and mode (the menus' flat colours are the UI's own palette).
/// </summary>
public static class WorldPalette
{
    /// <summary>
    /// GrassTexture is blended from this colour and GrassDark, so changing either one recolours the
    /// mottled meadow as well as whatever uses the colour directly.
    /// </summary>
    public static readonly Color Grass = Color.Hex("6E9E45");
    public static readonly Color GrassDark = Color.Hex("557F35");
    public static readonly Color SoilBrown = Color.Hex("7A5533");
    public static readonly Color SoilDark = Color.Hex("5E4027");
    public static readonly Color Wood = Color.Hex("8A6239");
    public static readonly Color BarnRed = Color.Hex("A8372A");
    public static readonly Color Roof = Color.Hex("5B5F66");
    public static readonly Color White = Color.Hex("EFEAE0");
    public static readonly Color Leaf = Color.Hex("3F7A36");
    public static readonly Color LeafLight = Color.Hex("5C9A44");
    public static readonly Color Trunk = Color.Hex("6B4A2B");
    public static readonly Color Tyre = Color.Hex("26262A");
    public static readonly Color Rim = Color.Hex("E3B43C");
    public static readonly Color Glass = Color.Hex("9CC6D9");
    public static readonly Color Wheat = Color.Hex("D9B45A");
    public static readonly Color Road = Color.Hex("8C8577");
    public static readonly Color RoadSoil = Color.Hex("8E6A45");
    public static readonly Color RoadCentre = Color.Hex("A88A62");
    public static readonly Color RoadTrack = Color.Hex("6C4B2E");
    public static readonly Color Water = Color.Hex("4A86B0");
    public static readonly Color WaterDeep = Color.Hex("3A6F98");
    public static readonly Color Shore = Color.Hex("8C7A55");
    public static readonly Color Sand = Color.Hex("D6C28E");
    public static readonly Color Mud = Color.Hex("4A3624");
    public static readonly Color DitchFloor = Color.Hex("3B2A1B");
    public static readonly Color Bank = Color.Hex("6E5234");
    public static readonly Color Reed = Color.Hex("7F9A46");
    public static readonly Color ReedHead = Color.Hex("5C3F22");
    public static readonly Color LilyPad = Color.Hex("4F8A3A");
    public static readonly Color CropGreen = Color.Hex("8FA847");
    public static readonly Color CropGold = Color.Hex("C9B04E");
    public static readonly Color CropEar = Color.Hex("DEC36A");
    public static readonly Color Hedge = Color.Hex("3D6A31");
    public static readonly Color HedgeDark = Color.Hex("335A2A");
    public static readonly Color Stone = Color.Hex("908C83");
    public static readonly Color StoneLight = Color.Hex("A8A398");
    public static readonly Color StoneDark = Color.Hex("6F6B64");
    public static readonly Color Pine = Color.Hex("2E5A3A");
    public static readonly Color PineDark = Color.Hex("244A30");
    public static readonly Color Willow = Color.Hex("7FA352");
    public static readonly Color FruitRed = Color.Hex("C8352A");
    public static readonly Color FruitOrange = Color.Hex("E48A2A");
    public static readonly Color OrchardLeaf = Color.Hex("4C8A3C");
    public static readonly Color Plaster = Color.Hex("E8DEC6");
    public static readonly Color PlasterYellow = Color.Hex("E9D596");
    public static readonly Color PlasterPink = Color.Hex("E3B9A6");
    public static readonly Color PlasterBlue = Color.Hex("C4D3D8");
    public static readonly Color RoofTile = Color.Hex("A4503A");
    public static readonly Color RoofBrown = Color.Hex("6E4A35");
    public static readonly Color Door = Color.Hex("5A3A24");
    public static readonly Color DarkWood = Color.Hex("5E4129");
    public static readonly Color Iron = Color.Hex("38393D");
    public static readonly Color Awning = Color.Hex("C0463A");
    public static readonly Color Hill = Color.Hex("6A8F48");
    public static readonly Color HillFar = Color.Hex("7E9C68");
    public static readonly Color Ploughed = Color.Hex("6A4A2E");
    public static readonly Color Burlap = Color.Hex("B39668");
    public static readonly Color SackCloth = Color.Hex("E6DDC4");
    public static readonly Color MachineBlue = Color.Hex("2F6AA3");
    public static readonly Color Spray = Color.Hex("BFE3F2");
    public static readonly Color Granule = Color.Hex("F4F1E8");

    /// <summary>The colour-safe markers' route blue: checkpoints, hoops, guide arrows, an open gate's lamp.</summary>
    public static readonly Color MarkerBlue = Color.Hex("1E5BD6");

    /// <summary>The colour-safe markers' warning orange, striped with <see cref="MarkerBlack"/> on a fail zone's stakes and a shut gate's lamp.</summary>
    public static readonly Color MarkerOrange = Color.Hex("F28C18");

    /// <summary>The colour-safe markers' black: the stripes of a fail zone's stakes and the finish's chequer.</summary>
    public static readonly Color MarkerBlack = Color.Hex("1C1C1E");

    private static Material? _lampGlow;

    /// <summary>The warm glass of a street lamp: it glows a little even in daylight.</summary>
    public static Material LampGlow => _lampGlow ??= new Material("cargo-lamp-glow", Color.Hex("FFE6A6")) { Emission = 0.7f };
}
