namespace Tumblekeep.Templates;

/// <summary>The colours of the painted art, for things that are drawn or tinted in code.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x2b1420);
    public static readonly Color Cream = Color.Hex(0xfff8e8);
    public static readonly Color Lilac = Color.Hex(0xe3cff2);
    public static readonly Color Sepia = Color.Hex(0x5a3226);
    public static readonly Color Gold = Color.Hex(0xffc23d);
    public static readonly Color PaleGold = Color.Hex(0xffdf80);
    public static readonly Color Energy = Color.Hex(0x4fe4f0);
    public static readonly Color Life = Color.Hex(0x8ee04e);
    public static readonly Color Warning = Color.Hex(0xff7a6e);
    public static readonly Color Crimson = Color.Hex(0xb3262e);
    public static readonly Color Plum = Color.Hex(0x4a2a58);
    public static readonly Color Night = Color.Hex(0x1c1028);

    /// <summary>An element's colour, which its data holds.</summary>
    public static Color Of(string element) => Assets.Get<Element>(element).color;
}
