namespace Glowdeck.Art;

/// <summary>The drawn icons in the icon atlas.</summary>
public enum Icon
{
    Coin,
    Eye,
    Gear,
    Speaker,
    SpeakerOff,
    Bag,
    Key,
    Lock,
    Finger,
    Star,
    Heart,
    Check,
    Cross,
    Play,
    Chat,
}
