/*
 * Builds a swatch for each skin colour when it wakes, then opens and closes the grid by fading,
 * scaling and moving it. A clicked swatch calls OnColorSelected, which marks it, stores the colour
 * and tints the character on the stage. Opening and closing both begin with SetOpen, which drops
 * the animations still under way.
 */
using Ringfall.Client.Menus.Stage;

namespace Ringfall.Client.Menus.Customize.Cosmetics;

/// <summary>A grid of skin colours that pops out of a button.</summary>
public sealed class SkinColorPicker : Component
{
    const float OpenSeconds = 0.4f;
    const float CloseSeconds = 0.2f;

    /// <summary>This cell stays empty, for the button lies over it.</summary>
    const int FillerCell = 1;

    /// <summary>Built where it lies when open.</summary>
    public required Widget colorButtonsRoot;

    public required Func<SkinColorButton> colorButtonPrefab;
    public required Node buttonIconNormal;
    public required Node buttonIconClose;
    public required Node closeMenuArea;

    readonly ActionHandler actionHandler = new();
    readonly List<SkinColorButton> _colorButtons = [];
    bool _isOpen;
    /// <summary>
    /// Read in OnWake before Init closes the grid, because closing moves the grid away from this
    /// place.
    /// </summary>
    Vector2 _menuPosition;

    public void ToggleMenu()
    {
        if (_isOpen)
            CloseMenu();
        else
            OpenMenu();
    }

    public void OpenMenu()
    {
        SetOpen(true);
        colorButtonsRoot.Active = true;
        actionHandler.FadeTo(colorButtonsRoot, 0, 1, OpenSeconds, SINE_IN_OUT);
        actionHandler.ScaleTo(colorButtonsRoot, 1, OpenSeconds, QUINTIC_OUT);
        actionHandler.MoveTo(colorButtonsRoot, Vector2.Zero, _menuPosition, OpenSeconds, QUINTIC_OUT);
    }

    public void CloseMenu()
    {
        SetOpen(false);
        actionHandler.FadeTo(colorButtonsRoot, 1, 0, OpenSeconds, SINE_IN_OUT);
        actionHandler.ScaleTo(colorButtonsRoot, 0, CloseSeconds, QUINTIC_OUT);
        // Disable is chained to the move, so the grid stays active until it has shrunk back.
        actionHandler.MoveTo(colorButtonsRoot, _menuPosition, Vector2.Zero, CloseSeconds, QUINTIC_OUT).Disable(colorButtonsRoot);
    }

    public void OnColorSelected(int colorIndex)
    {
        foreach (var swatch in _colorButtons)
            swatch.SetSelected(swatch.ColorIndex == colorIndex);

        SkinManager.Instance.SetSkinColor(colorIndex);
        BackgroundRenderingController.Current?.menuChar.SetColor(SkinManager.Instance.GetSkinColor(colorIndex));
    }

    protected override void OnAttach() => Node.Add(actionHandler);

    protected override void OnWake()
    {
        _menuPosition = colorButtonsRoot.AnchoredPosition;
        Init();
    }

    void Init()
    {
        var selected = SkinManager.Instance.GetSelectedSkinColorID();
        for (var index = 0; index < SkinManager.Instance.SkinColors.Count; index++)
        {
            // Colour 0 takes cell 0, the filler cell 1, and colour 1 cell 2. Past the filler a
            // swatch's cell is its index plus one, so swatches are told apart by ColorIndex and
            // not by their place among the children.
            if (index == FillerCell)
                colorButtonsRoot.AddChild(new Widget("Filler"));

            var swatch = colorButtonsRoot.AddChild(colorButtonPrefab().Named($"Color{index}"));
            swatch.Init(index, index == selected, OnColorSelected);
            _colorButtons.Add(swatch);
        }

        CloseMenu();
    }

    void SetOpen(bool isOpen)
    {
        // A close that is still running ends by disabling the grid, which would hide a grid just
        // opened again.
        actionHandler.ClearActions();
        _isOpen = closeMenuArea.Active = buttonIconClose.Active = isOpen;
        buttonIconNormal.Active = !isOpen;
    }
}
