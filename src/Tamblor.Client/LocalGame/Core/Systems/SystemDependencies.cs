/*
 * Builds a core's dependencies in three passes over one list: create and register, fill fields,
 * then call OnSafeStart. Because wiring waits until every object exists, two dependencies may
 * refer to each other, but a constructor cannot use its injected fields.
 */
using System.Reflection;

namespace Tamblor.Components.LocalGame.QYCore.Systems;

/// <summary>Creates, registers and wires a core's <see cref="ISystemDependency"/> objects.</summary>
internal static class SystemDependencies
{
    public static void Start(IEnumerable<Type> types, ICoreContext context)
    {
        List<ISystemDependency> dependencies = [];
        foreach (Type type in types)
        {
            // Without a public constructor taking the context, the null falls through to the
            // parameterless one.
            var dependency = (ISystemDependency)(type.GetConstructor([typeof(ICoreContext)])?.Invoke([context])
                ?? Activator.CreateInstance(type)!);
            dependencies.Add(dependency);
            context.SetHandle(dependency);
        }

        dependencies.ForEach(dependency => Inject(dependency, dependencies));
        dependencies.ForEach(dependency => dependency.OnSafeStart());
    }

    private static void Inject(ISystemDependency target, List<ISystemDependency> dependencies)
    {
        foreach (FieldInfo field in target.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
        {
            if (field.FieldType.IsAssignableTo(typeof(ISystemDependency)))
            {
                // Takes the first match in creation order, so the order of types decides when
                // several fit the field.
                field.SetValue(target, dependencies.Find(field.FieldType.IsInstanceOfType)
                    ?? throw new InvalidOperationException($"Could not find dependency for {field.Name} in {field.DeclaringType}"));
            }
        }
    }
}
