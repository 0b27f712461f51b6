using System.Numerics;
using Glowdeck.Art;
using Glowdeck.Art.Widgets;
using Glowdeck.Engine;
using Vorlane7.Gui.Controllers.Elements;
using Vorlane7.Gui.Data;
using Vorlane7.Gui.Looks;

namespace Vorlane7.Gui.Tabs;

/// <summary>
/// A row of dialog tabs in the game's look: a dark rounded track holding the tabs, the chosen one
/// a raised gold face, the others violet text on the track. Each tab's press selects it.
/// </summary>
public static class DialogTabsTemplate
{
    public const float Height = 124;
    public const float CaptionSize = 40;

    /// <summary>
    /// The tabs, named and captioned by <paramref name="captions"/>; each selection calls the method
    /// of <paramref name="callbacks"/> (on <paramref name="target"/>) at the same place, when given.
    /// </summary>
    public static SceneObject Create(
        float width,
        string[] captions,
        out DialogTabsManager manager,
        object? target = null,
        string[]? callbacks = null
    )
    {
        var row = new SceneObject("DialogTabs", rect: true);
        row.RectTransform!.SizeDelta = new Vector2(width, Height);
        var element = row.AddComponent<LayoutElement>();
        element.MinHeight = element.PreferredHeight = Height;
        element.MinWidth = element.PreferredWidth = width;
        WidgetLook.Rounded(row, Palette.Ink, Height);
        var line = row.AddComponent<HorizontalLayoutGroup>();
        line.Padding = Padding.All(10);
        line.Spacing = 8;
        line.ControlChildWidth = line.ControlChildHeight = true;
        line.ForceExpandWidth = line.ForceExpandHeight = true;

        manager = row.AddComponent<DialogTabsManager>();
        for (int i = 0; i < captions.Length; i++)
        {
            var tab = Tab(row.Transform, captions[i], manager);
            var entry = new TabCallbackEntry { Tab = tab };
            if (target is not null && callbacks is not null && i < callbacks.Length)
            {
                entry._callback._target = target;
                entry._callback._method = callbacks[i];
            }
            manager._tabCallbacks!.Add(entry);
        }
        manager.BindCallbacks();
        return row;
    }

    private static DialogTab Tab(Transform parent, string caption, DialogTabsManager manager)
    {
        var obj = new SceneObject(caption, parent, rect: true);
        // A clear face over the whole tab takes the press between the letters.
        obj.AddComponent<Image>().Color = WidgetLook.Clear;
        var button = obj.AddComponent<Button>();
        // The chosen tab cannot be pressed again, yet it is the brightest of all.
        button.GreyedWhenNotInteractable = false;

        var selected = new SceneObject("Selected", obj.Transform, rect: true);
        selected.RectTransform!.Stretch();
        WidgetLook.RaisedRounded(selected, Palette.Gold, Height - 20);
        WidgetLook.Caption(selected, caption, CaptionSize, Palette.Ink, Alignment.Center);

        var deselected = new SceneObject("Deselected", obj.Transform, rect: true);
        deselected.RectTransform!.Stretch();
        WidgetLook.Rounded(deselected, Palette.Panel, Height - 20).TakesPointer = false;
        WidgetLook.Caption(deselected, caption, CaptionSize, Palette.Paper, Alignment.Center);

        var tab = obj.AddComponent<DialogTab>();
        tab._id = caption;
        tab._button = button;
        tab._selectedView = selected;
        tab._deselectedView = deselected;
        tab.Selected = false;
        button.Click += () => manager.OnTabSelected(obj);
        return tab;
    }
}
