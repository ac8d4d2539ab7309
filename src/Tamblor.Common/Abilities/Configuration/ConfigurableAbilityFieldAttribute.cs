using System.Globalization;
using System.Reflection;

namespace Tamblor.Common.Game.Abilities;

/// <summary>Marks a field that <see cref="AbilityConfiguration"/> sets from the parameter of exactly the same name.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ConfigurableAbilityFieldAttribute : Attribute;
