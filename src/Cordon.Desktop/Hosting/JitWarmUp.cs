using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cordon.Desktop.Hosting;

/// <summary>
/// Compiles the code of the first frame (the host, the renderer, the interface tree, the scheduler and the loading
/// scene) on worker threads while the window is being opened, so that the first frame runs already compiled code
/// instead of waiting for the compiler method by method. Only plain (non-generic) methods with a body are
/// compiled; anything that cannot be prepared is skipped, as it will simply be compiled on first use.
/// </summary>
internal static class JitWarmUp
{
    private const int Workers = 3;

    /// <summary>Starts compiling the types of <paramref name="assemblies"/> whose namespace begins with one of <paramref name="namespaces"/>.</summary>
    public static void Begin(IEnumerable<Assembly> assemblies, params string[] namespaces) => Task.Run(() =>
    {
        Type[] types = [.. assemblies.SelectMany(a => a.GetTypes()).Where(t => Wanted(t, namespaces))];
        Parallel.For(0, Workers, worker =>
        {
            for (int i = worker; i < types.Length; i += Workers)
                Prepare(types[i]);
        });
    });

    private static bool Wanted(Type type, string[] namespaces) =>
        !type.ContainsGenericParameters && type.Namespace is { } ns && namespaces.Any(n => ns.StartsWith(n, StringComparison.Ordinal));

    private static void Prepare(Type type)
    {
        const BindingFlags All = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (MethodBase method in type.GetMethods(All).Cast<MethodBase>().Concat(type.GetConstructors(All)))
        {
            if (method.IsAbstract || method.ContainsGenericParameters || method.GetMethodBody() == null)
                continue;
            try
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
            catch (Exception e) when (e is ArgumentException or BadImageFormatException or TypeLoadException or InvalidOperationException)
            {
                // Compiled on first use instead.
            }
        }
    }
}
