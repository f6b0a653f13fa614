using System.Numerics;
using Tundrel.Engine;
using VantorGames.Interact;
using VantorGames.Player;
using VantorGames.Tundrel.Levels.Looks;

namespace VantorGames.Tundrel.Levels;

/// <summary>
/// The hired hands of a lake, one per employee slot: the fisherman's body in their own colours with a
/// mop and a drill of their own, waiting unseen at their plot's corner until they are hired.
/// </summary>
public static class LakeEmployees
{
    /// <summary>Radius of a worker's body, which marks the check points it comes near.</summary>
    public const float BodyRadius = 0.45f;

    /// <summary>Builds the employees of a lake's slots, in slot order, each still off.</summary>
    public static Employee[] Build(int lake, IceLand?[,] plots)
    {
        var slots = EmployeeContent.PlotsOf(lake);
        var brains = EmployeeContent.Of(lake);
        var employees = new Employee[slots.Length];
        for (var slot = 0; slot < slots.Length; slot++)
        {
            var plot = plots[slots[slot].Column, slots[slot].Row]!;
            employees[slot] = BuildEmployee($"Employee {slot}", brains[slot], plot.Transform.Position + brains[slot].idleOffset);
        }

        return employees;
    }

    /// <summary>An employee body, inactive and with its component off, as an unhired one is.</summary>
    public static Employee BuildEmployee(string name, EmployeeBrain employeeBrain, Vector3 position)
    {
        var body = new SceneObject(name);
        body.SetActive(false);
        body.Transform.Position = position;
        body.Transform.Rotation = employeeBrain.idleRotation;
        var rigidbody = body.AddComponent<RigidBody>();
        rigidbody.IsKinematic = true;
        var employee = body.AddComponent<Employee>();
        employee.Enabled = false;
        employee.employeeBrain = employeeBrain;
        employee.m_rigidbody = rigidbody;
        employee.m_animator = body.AddComponent<AnimationController>();
        FishermanAnimations.AddStates(employee.m_animator);
        employee.brain = Assets.Load<PlayerBrain>(FishermanBrain.AssetName);
        AddBodyAndRelay(body);
        FishermanTools.Build(body);
        FishermanLook.Attach(employee, WorkerOutfit.Employee);
        FishermanTools.Mount(employee);
        return employee;
    }

    /// <summary>
    /// Solid like the fisherman's, so the scenery stops it. Every check point it stands in is marked
    /// swept, or its plot would never report clean: a stay report, not an entry, since it waits out the
    /// reload inside the corner point and the reload clears that point under its feet.
    /// </summary>
    private static void AddBodyAndRelay(SceneObject body)
    {
        var volume = body.AddComponent<CapsuleCollider>();
        volume.Radius = BodyRadius;
        volume.Height = 1.8f;
        volume.Center = new Vector3(0f, 0.9f, 0f);
        var relay = body.AddComponent<InteractStayEvent<IceLandPointChecker>>();
        relay.compareTag = GameTags.CHECK_POINT;
        relay.OnInteract.Add(static checker => checker.OnInteractEnter(null));
    }
}
