using System.Numerics;
using Bogwarden.Engine;
using Bogwarden.Engine.UI;

/// <summary>Small helpers the publisher's components share.</summary>
public static class MyHelper
{
    /// <summary>
    /// The <typeparamref name="T"/> already in the loaded scenes, else a new one on a fresh object named after the
    /// class, kept across scene loads.
    /// </summary>
    public static T Create<T>() where T : Behaviour, new()
    {
        var world = World.Current;
        var existing = world.FindFirstObjectOfType<T>();
        if (existing.IsAlive()) return existing!;
        var go = new GameObject(world, typeof(T).Name);
        var created = go.AddComponent<T>();
        world.Scenes.DontDestroyOnLoad(go);
        return created;
    }

    /// <summary>The name of the UI object selected now, or empty text.</summary>
    public static string EventSystemCurrentObj() =>
        World.Current.FindFirstObjectOfType<EventSystem>()?.CurrentSelected?.Name ?? "";

    /// <summary>The first descendant of <paramref name="a_parent"/> named <paramref name="a_name"/>, searching depth-first; null when there is none.</summary>
    public static Transform? FindChild(Transform a_parent, string a_name)
    {
        for (int i = 0; i < a_parent.ChildCount; i++)
        {
            var child = a_parent.GetChild(i);
            if (child.GameObject.Name == a_name) return child;
            var deeper = FindChild(child, a_name);
            if (deeper != null) return deeper;
        }
        return null;
    }

    /// <summary>Turns <paramref name="a_transform"/>'s right side towards <paramref name="a_target"/> by at most <paramref name="a_rotationSpeed"/> degrees a second.</summary>
    public static void LookAtTarget(Transform a_target, Transform a_transform, float a_rotationSpeed)
    {
        Vector2 towards = a_target.Position - a_transform.Position;
        if (towards == Vector2.Zero) return;
        float angle = MathF.Atan2(towards.Y, towards.X) * (180f / MathF.PI);
        a_transform.Rotation = MathUtil.MoveTowardsAngle(a_transform.Rotation, angle, a_rotationSpeed * a_transform.World.Time.DeltaTime);
    }
}
