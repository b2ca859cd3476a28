/*
 * Draws the model that templateDisplayHelper loads through renderCamera into renderTexture. A drag
 * stops the idle turning and is passed to rotator; once that reports coming to rest, OnUpdate
 * waits idleAnimationDelay seconds and starts the turning again.
 */
using Ringfall.Client.Menus.Widgets;

namespace Ringfall.Client.Backend.Cosmetics.Display;

/// <summary>Renders an item's model into a texture for the menus. It turns by itself, and the player can spin it.</summary>
public sealed class PerkItemDisplayHelper : Component
{
    const int TextureSize = 512;

    public required TemplateDisplayHelper templateDisplayHelper;
    public required Camera renderCamera;
    public required Node idleRotatorRoot;
    public required UICharacterRotator rotator;
    public required RotateController idleRotateController;
    public float idleAnimationDelay = 1;

    bool _isActive = true;
    /// <summary>
    /// Null while no wait is running; the comparison in OnUpdate is then false.
    /// </summary>
    float? _enterIdleStateTime;
    Quaternion _idleRotatorDefault;

    /// <summary>What a screen shows. It holds a picture only while this component is enabled.</summary>
    public RenderTexture renderTexture { get; } = new(TextureSize, TextureSize);

    public void Init(string? perkModelId)
    {
        // An empty id leaves both the model on show and the camera as they are.
        if (string.IsNullOrEmpty(perkModelId))
            return;

        ResumeRendering();
        templateDisplayHelper.Show(perkModelId, isMenu: true);
    }

    public void StopRendering()
    {
        renderCamera.Enabled = _isActive = false;
        templateDisplayHelper.Clear();
    }

    public void ResumeRendering() => renderCamera.Enabled = _isActive = true;

    public void OnItemDragStart()
    {
        _enterIdleStateTime = null;
        idleRotateController.Stop();
        // Drops the idle turn made so far, returning this node to the rotation it had on waking.
        idleRotatorRoot.LocalRotation = _idleRotatorDefault;
        rotator.OnCharacterDragStart();
    }

    public void OnItemDrag(float horizontalDelta) => rotator.OnCharacterDrag(horizontalDelta);

    public void OnItemDragEnd() => rotator.OnCharacterDragEnd();

    protected override void OnWake()
    {
        _idleRotatorDefault = idleRotatorRoot.LocalRotation;
        rotator.OnEnterIdleState += OnCameToRest;
    }

    protected override void OnEnable()
    {
        // OnDisable releases the texture, so it has to be created again each time.
        renderTexture.Create();
        renderCamera.Target = renderTexture;
    }

    protected override void OnUpdate()
    {
        // With rest at 10 s and a delay of 1, turning starts on the first update at or after 11 s.
        // Clearing the time keeps it from restarting every frame; while rendering is stopped, the
        // wait is kept.
        if (_isActive && Clock.Time - _enterIdleStateTime >= idleAnimationDelay)
        {
            idleRotateController.Play(resetCurve: true);
            _enterIdleStateTime = null;
        }
    }

    protected override void OnDisable() => renderTexture.Release();

    protected override void OnDestroy() => rotator.OnEnterIdleState -= OnCameToRest;

    void OnCameToRest() => _enterIdleStateTime = Clock.Time;
}
