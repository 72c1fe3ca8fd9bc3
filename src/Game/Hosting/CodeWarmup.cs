using System.Reflection;
using System.Runtime.CompilerServices;
using ChimeraRun.Engine.Services;
using ChimeraRun.Game.Flow.Config;
using ChimeraRun.Game.Player;

namespace ChimeraRun.Game.Hosting;

/// <summary>
/// Compiles the game's code on background threads at launch. Left to itself the first level build
/// compiles each method it meets on the main thread, which made it two to three times slower than
/// every later build; compiled ahead, the first build runs at the speed of the rest. Only
/// compilation happens here, and one throw-away write of what the game saves mid-play: no game
/// state is touched, so the game behaves exactly as without it.
/// </summary>
internal static class CodeWarmup
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Compilers at work: one alone took over a second, past the first build it is there for.</summary>
    private static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    private static int _started;
    // Listed before any worker but the first starts.
    private static Type[] _types = [];
    private static int _next = -1;

    public static void InBackground()
    {
        if (Interlocked.Exchange(ref _started, 1) != 0) return;
        Start(ListAndCompile);
    }

    // Below the main thread: on a busy machine the game's own frames come first.
    private static void Start(ThreadStart work) =>
        new Thread(work) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();

    private static void ListAndCompile()
    {
        WriteSavedShapes();
        // The engine and the physics first: every build leans on them.
        var types = new List<Type>();
        foreach (var assembly in new[] { typeof(Engine.Scene.World).Assembly, typeof(Jitter2.World).Assembly, typeof(CodeWarmup).Assembly })
        {
            try { types.AddRange(assembly.GetTypes()); }
            catch (ReflectionTypeLoadException e) { types.AddRange(e.Types.OfType<Type>()); }
        }
        _types = types.ToArray();
        for (var i = 1; i < Workers; i++) Start(Compile);
        Compile();
    }

    /// <summary>Takes the next type no worker has taken yet, until all are done.</summary>
    private static void Compile()
    {
        var types = _types;
        for (var i = Interlocked.Increment(ref _next); i < types.Length; i = Interlocked.Increment(ref _next))
        {
            var type = types[i];
            if (type.ContainsGenericParameters) continue;
            foreach (var method in type.GetMethods(Declared)) Compile(method);
            foreach (var ctor in type.GetConstructors(Declared)) Compile(ctor);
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
