using System.Reflection;

namespace Quillon.Desktop;

/// <summary>Types a warm-up starts from: those of <paramref name="Assembly"/> that <paramref name="Include"/> accepts.</summary>
internal sealed record MethodRoots(Assembly Assembly, Func<Type, bool> Include);
