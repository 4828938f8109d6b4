namespace Pulp.Rendering;

/// <summary>
/// Drives simple authored motions from named parameters. Booleans hold until changed; a trigger stays set until a
/// motion consumes it or <see cref="ResetTrigger"/> clears it. Motions advance by game time × <see cref="Speed"/>.
/// When disabled with <see cref="WriteDefaultValuesOnDisable"/>, parameters and motions return to their defaults.
/// </summary>
public sealed class Animator : Component
{
    public float Speed = 1f;
    public bool WriteDefaultValuesOnDisable = true;
    public List<AnimatorMotion> Motions = [];
    /// <summary>Authored parameters and their default values; triggers default to unset.</summary>
    public List<AnimatorParameter> Parameters = [];

    [NonSerialized] private Dictionary<string, bool>? values;

    public bool GetBool(string name) => Values.TryGetValue(Declared(name, AnimatorParameterKind.Bool).Name, out var v) && v;
    public void SetBool(string name, bool value) => Values[Declared(name, AnimatorParameterKind.Bool).Name] = value;
    public void SetTrigger(string name) => Values[Declared(name, AnimatorParameterKind.Trigger).Name] = true;
    public void ResetTrigger(string name) => Values[Declared(name, AnimatorParameterKind.Trigger).Name] = false;
    public bool IsTriggerSet(string name) => Values.TryGetValue(Declared(name, AnimatorParameterKind.Trigger).Name, out var v) && v;

    /// <summary>Clears a set trigger and reports whether it was set; motions call this to react once per trigger.</summary>
    public bool ConsumeTrigger(string name)
    {
        if (!IsTriggerSet(name)) return false;
        ResetTrigger(name);
        return true;
    }

    /// <summary>Puts every parameter back to its default and every motion back to its rest pose.</summary>
    public void WriteDefaultValues()
    {
        values = null;
        foreach (var motion in Motions) motion.Reset();
    }

    /// <summary>Advances every motion by <paramref name="dt"/> seconds before <see cref="Speed"/> is applied.</summary>
    public void Advance(float dt)
    {
        var scaled = dt * Speed;
        foreach (var motion in Motions) motion.Step(this, scaled);
    }

    protected internal override void OnUpdate() => Advance(Time.DeltaTime);

    protected internal override void OnDisable()
    {
        if (WriteDefaultValuesOnDisable) WriteDefaultValues();
    }

    private Dictionary<string, bool> Values =>
        values ??= Parameters.ToDictionary(p => p.Name, p => p.Kind == AnimatorParameterKind.Bool && p.DefaultBool);

    private AnimatorParameter Declared(string name, AnimatorParameterKind kind)
    {
        // A plain loop: motions read their parameter every frame, and a search predicate would be a new closure each time.
        AnimatorParameter? parameter = null;
        foreach (var declared in Parameters)
            if (declared.Name == name) { parameter = declared; break; }
        if (parameter is null) throw new ArgumentException($"Animator on '{SceneObject.Name}' has no parameter '{name}'.", nameof(name));
        if (parameter.Kind != kind) throw new ArgumentException($"Parameter '{name}' is a {parameter.Kind}, not a {kind}.", nameof(name));
        return parameter;
    }
}

public enum AnimatorParameterKind
{
    Bool,
    Trigger,
}

[Serializable]
public sealed class AnimatorParameter
{
    public string Name = "";
    public AnimatorParameterKind Kind;
    public bool DefaultBool;

    public static AnimatorParameter Bool(string name, bool defaultValue = false) => new() { Name = name, Kind = AnimatorParameterKind.Bool, DefaultBool = defaultValue };
    public static AnimatorParameter Trigger(string name) => new() { Name = name, Kind = AnimatorParameterKind.Trigger };
}

/// <summary>One authored motion; copied with its object, so targets inside the object follow the copy.</summary>
[Serializable]
public abstract class AnimatorMotion
{
    public abstract void Step(Animator animator, float dt);
    public abstract void Reset();
}
