namespace Ringfall.Client.Menus.Stage;

/// <summary>A gentle sway: four sine waves, each with an amount, a speed in radians a second, and a phase.</summary>
public sealed class ParachuteAnimationDef
{
    public float yPosAmount, yPosChangeSpeed, yPosTimer, yPosValue;
    public float xPosAmount, xPosChangeSpeed, xPosTimer, xPosValue;
    public float yRotateAmount, yRotateSpeed, yRotateTimer, yRotateValue;
    public float zRotateAmount, zRotateSpeed, zRotateTimer, zRotateValue;

    public void Update(float deltaTime)
    {
        yPosValue = MathF.Sin(yPosTimer += yPosChangeSpeed * deltaTime) * yPosAmount;
        xPosValue = MathF.Sin(xPosTimer += xPosChangeSpeed * deltaTime) * xPosAmount;
        yRotateValue = MathF.Sin(yRotateTimer += yRotateSpeed * deltaTime) * yRotateAmount;
        zRotateValue = MathF.Sin(zRotateTimer += zRotateSpeed * deltaTime) * zRotateAmount;
    }

    public void Reset() => yPosTimer = xPosTimer = yRotateTimer = zRotateTimer = 0;

    /// <summary>Advances by one frame and poses the node.</summary>
    public void Sway(Node node)
    {
        Update(Clock.Delta);
        node.LocalPosition = new Vector3(xPosValue, yPosValue, 0);
        node.LocalRotation = Quaternion.Euler(0, yRotateValue, zRotateValue);
    }
}
