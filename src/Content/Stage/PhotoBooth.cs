using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Content.Stage;

/// <summary>Cameras that picture a model for the canvas. Each stands far below the stage, where nothing else is in its view.</summary>
public static class PhotoBooth
{
    const float Spacing = 100;

    /// <summary>Looks at the origin of its parent from a little above, and sees about <paramref name="span"/> units across.</summary>
    public static Camera Lens(float span)
    {
        const float FieldOfView = 24;
        var gaze = Quaternion.Euler(12, 0, 0);
        var distance = span / 2 / MathF.Tan(FieldOfView / 2 * Scalar.DegToRad);
        var camera = new Camera
        {
            FieldOfView = FieldOfView, Far = Spacing / 2, Priority = -1, LayerMask = Layers.All, ShadowRange = (0, 0.5f),
        };
        return new Node("Camera") { LocalRotation = gaze, LocalPosition = gaze * Vector3.Back * distance }.Add(camera);
    }

    public static Node Booth(string name, int number) => new Node(name).Placed(0, -Spacing * (10 + number), 0);

    /// <summary>Faces the camera, and turns from side to side.</summary>
    public static Node Turntable(string name, out Node top) => new Node(name).With(
        top = new Node("Top").Turned(0, 200, 0),
        new RotateController { axis = Vector3.Up, rotateSpeed = 1.3f, type = RotateType.SINE, sineAngle = 28 });

    /// <summary>The preview of perks, level-up items and unlocks.</summary>
    public static PerkItemDisplayHelper ItemPreview()
    {
        var camera = Lens(span: 1.65f);
        var turntable = Turntable("Idle", out var top);
        var rotator = new UICharacterRotator { sensitivity = 0.5f };
        var display = new TemplateDisplayHelper { objectRoot = top };
        camera.Enabled = false;
        return Booth("ItemPreview", 0).With(camera, new Node("Drag").With(rotator, turntable), display).Add(new PerkItemDisplayHelper
        {
            templateDisplayHelper = display,
            renderCamera = camera,
            idleRotatorRoot = turntable,
            rotator = rotator,
            idleRotateController = turntable.Require<RotateController>(),
        });
    }
}
