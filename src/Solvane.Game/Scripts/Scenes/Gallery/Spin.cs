using Solvane.Engine.Runtime;
using Solvane.Engine.Ui;

namespace Solvane.Scenes.Gallery;

/// <summary>Turns its object steadily: shows that a camera's picture is drawn anew every frame.</summary>
public sealed class Spin : Component
{
    private readonly EngineTime _time;

    public Spin(EngineTime time)
    {
        _time = time;
    }

    public float DegreesPerSecond { get; set; } = 45f;

    protected override void Update()
    {
        if (SceneObject.GetComponent<Transform>() is { } transform)
            transform.LocalRotation = (transform.LocalRotation + DegreesPerSecond * _time.DeltaTime) % 360f;
    }
}
