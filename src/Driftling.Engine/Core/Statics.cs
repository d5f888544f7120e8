using System.Reflection;

namespace Driftling.Engine;

/// <summary>Marks a static method that puts its class's process-wide statics back to their start values.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ResetStaticsAttribute : Attribute;

/// <summary>The one mechanism that puts every process-wide static back, as a new process would have it.</summary>
public static class Statics
{
    private static readonly List<MethodInfo> Resetters = [];
    private static readonly HashSet<Assembly> Scanned = [];

    /// <summary>The classes that keep process-wide statics: those with a <see cref="ResetStaticsAttribute"/> method.</summary>
    internal static IReadOnlyCollection<Type> Holders
    {
        get
        {
            Scan();
            return Resetters.Select(static m => m.DeclaringType!).Distinct().ToList();
        }
    }

    /// <summary>Calls every <see cref="ResetStaticsAttribute"/> method of the loaded game assemblies.</summary>
    public static void Reset()
    {
        Scan();
        foreach (MethodInfo m in Resetters)
        {
            m.Invoke(null, null);
        }
        Log.ResetCounts();
    }

    private static void Scan()
    {
        foreach (Assembly assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            string? name = assembly.GetName().Name;
            if (name is null || !name.StartsWith("Driftling", StringComparison.Ordinal) || !Scanned.Add(assembly))
            {
                continue;
            }
            foreach (Type type in assembly.GetTypes())
            {
                foreach (MethodInfo m in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                {
                    if (m.GetCustomAttribute<ResetStaticsAttribute>() is not null && m.GetParameters().Length == 0)
                    {
                        Resetters.Add(m);
                    }
                }
            }
        }
    }
}
