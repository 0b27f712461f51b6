using Glowdeck.Engine;

namespace Glowdeck.Art.Avatars;

/// <summary>What a chat viewer's round portrait is made of: a creature's head on a coloured disc.</summary>
/// <param name="Face">The head's colour; its outlines and ears take a darker shade of it.</param>
/// <param name="Backdrop">The disc behind the head.</param>
/// <param name="Accent">Hats, bows, headphones and sprouts.</param>
public readonly record struct AvatarLook(
    Color Face,
    Color Backdrop,
    AvatarHead Head,
    AvatarEyes Eyes,
    AvatarMouth Mouth,
    AvatarTopping Topping = AvatarTopping.None,
    Color Accent = default
);

public enum AvatarHead
{
    Round,
    Cat,
    Bear,
    Bunny,
    Robot,
    Alien,
    Blob,
    Chick,
}

public enum AvatarEyes
{
    Dots,

    /// <summary>Upturned arcs, eyes shut with a smile.</summary>
    Happy,
    Wink,

    /// <summary>Large and shining.</summary>
    Big,
    Sleepy,
    Shades,
    Glasses,
}

public enum AvatarMouth
{
    Smile,

    /// <summary>Wide open with a laugh.</summary>
    Grin,

    /// <summary>The little double curve of a cat's mouth.</summary>
    Wavy,
    Oh,
    Tongue,
    Smirk,
}

public enum AvatarTopping
{
    None,
    Blush,
    Freckles,
    Beanie,
    Headphones,
    Bow,
    Sprout,
}
