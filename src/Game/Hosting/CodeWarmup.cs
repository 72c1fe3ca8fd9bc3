using System.Reflection;
using System.Runtime.CompilerServices;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Hosting;

/// <summary>
/// Compiles the game's code on a background thread at launch. Left to itself the first level build
/// compiles each method it meets on the main thread, which made it two to three times slower than
/// every later build; compiled ahead, the first build runs at the speed of the rest. Only
/// compilation happens here, and one throw-away write of what the game saves mid-play: no game
/// state is touched, so the game behaves exactly as without it.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static int _started;

    public static void InBackground()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        // Below the main thread: on a busy machine the game's own frames come first.
        new Thread(CompileAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();
    }

    private static void CompileAll()
    {
        WriteSavedShapes();
        // The engine and the physics first: every build leans on them.
        foreach (var assembly in new[] { typeof(Engine.Scene.World).Assembly, typeof(Jitter2.World).Assembly, typeof(CodeWarmup).Assembly })
        {
            Type[] types;
            try { types = assembly.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.OfType<Type>().ToArray(); }
            foreach (var type in types)
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var method in type.GetMethods(Declared)) Compile(method);
                foreach (var ctor in type.GetConstructors(Declared)) Compile(ctor);
            }
        }
    }

    /// <summary>
    /// The serializer works out a type's shape the first time it writes one: 16-20 ms for the monster
    /// collection, on the frame the new part popup grants its part. Written once here, to nowhere,
    /// that first save costs what every later one does.
    /// </summary>
    private static void WriteSavedShapes() =>
        Json.Write(new List<CharWithPartRoots> { new() { charType = PlayerCharType.Default, partRootTypes = { PartRootType.Head } } });

    private static void Compile(MethodBase method)
    {
        if (method.IsAbstract || method.ContainsGenericParameters) return;
        try
        {
            if (method.GetMethodBody() != null) RuntimeHelpers.PrepareMethod(method.MethodHandle);
        }
        catch (Exception)
        {
            // A method the runtime cannot compile ahead is compiled when first called, as before.
        }
    }
}
