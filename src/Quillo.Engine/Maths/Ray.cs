namespace Quillo.Engine;

/// <param name="Direction">Of length 1.</param>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;

    /// <summary>Where the ray crosses a plane, or null when it runs along it or away from it.</summary>
    public Vector3? Cross(Vector3 pointOnPlane, Vector3 normal)
    {
        float distance = Vector3.Dot(pointOnPlane - Origin, normal) / Vector3.Dot(Direction, normal);
        return float.IsFinite(distance) && distance >= 0 ? At(distance) : null;
    }
}
