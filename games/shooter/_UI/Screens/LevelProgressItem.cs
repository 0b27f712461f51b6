using Glowdeck.Engine;

namespace Vorlane7.Zestmark.Gui;

/// <summary>One level of the lobby's row of five: passed, current or ahead.</summary>
public sealed class LevelProgressItem : Component
{
    public const int Passed = 0;
    public const int Current = 1;
    public const int Ahead = 2;

    public Text? levelLabel;
    public Image? backImage;

    /// <summary>The slot's back for each state, by state.</summary>
    public Sprite?[] stateSprites = Array.Empty<Sprite?>();

    /// <summary>Colours of the back for each state, for a back drawn in one sprite.</summary>
    public Color[] stateColours = Array.Empty<Color>();
    public Color lockedLevelTextColor = Color.Hex("#8A7FB0");

    public int State { get; private set; }

    public void Init(int state, int lvl)
    {
        State = state;
        if (backImage is not null)
        {
            if (state >= 0 && state < stateSprites.Length)
                backImage.Sprite = stateSprites[state];
            if (state >= 0 && state < stateColours.Length)
                backImage.Color = stateColours[state];
        }
        if (levelLabel is not null)
        {
            levelLabel.Value = lvl.ToString();
            levelLabel.Color = state > Current ? lockedLevelTextColor : Color.White;
        }
    }

    /// <summary>
    /// The state of each of <paramref name="count"/> slots and the level each shows (counted from 1),
    /// for level index <paramref name="current"/>: the row holds the block of five that contains it.
    /// </summary>
    public static (int State, int Level)[] Row(int current, int count)
    {
        int at = current % 5;
        var row = new (int, int)[count];
        for (int i = 0; i < count; i++)
            row[i] = (
                i == at ? Current
                : i < at ? Passed
                : Ahead,
                current + i - at + 1
            );
        return row;
    }
}
