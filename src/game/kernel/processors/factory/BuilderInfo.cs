using System.Reflection;

namespace Game.CoreKernel.Processors;

/// <summary>A builder class the factory accepted: its type, its install check, and its attribute.</summary>
internal readonly record struct BuilderInfo<T>(Type Type, MethodInfo? CheckMethod, T Settings) where T : BaseProcessBuilderAttribute;
