/*
 * Checks that static state does not leak from one host to the next. Two tests look at known
 * values, before and after an earlier host has dirtied them. The third works by reflection: it
 * resets a type, notes its writable static fields, moves them off those values with Changed,
 * resets again and compares. Changed must therefore be able to produce a different value for the
 * kind of field a listed type declares.
 */
using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;
using StickArena.Engine;
using StickArena.Game.Model;

namespace StickArena.Game.Tests.Model;

public sealed class ProcessResetTests
{
    [Fact]
    public void Before_any_reset_the_model_holds_the_initial_values_of_a_new_process()
    {
        using var host = new HeadlessHost();

        Assert.Equal(0f, GameModel.GetHealth());
        Assert.Equal(0f, GameModel.GetFood());
        Assert.Equal(10, GameModel.LevelIndex);
        Assert.Equal(1, GameModel.Team);
        Assert.Null(GameModel.Enemies);
        Assert.Null(GameModel.AliveByTeam);
        Assert.Equal(WeaponType.None, GameModel.CurrentWeapon);
        Assert.Equal("v1.06 ", GameModel.VersionText);
        Assert.False(GameModel.MatchStarted);
        Assert.Equal(15, GameModel.LevelIndexMax);
    }

    [Fact]
    public void A_new_host_starts_from_a_fresh_process_with_no_handlers_and_no_weapon_tables()
    {
        var calls = 0;
        using (new HeadlessHost())
        {
            WeaponSettings.Init();
            GameModel.ResetMatch();
            GameModel.RegisterEnemy(new GameObject("enemy").AddComponent<TestEnemy>());
            GameModel.LevelIndex = 3;
            GameModel.Team = 0;
            GameModel.VersionText = "changed";
            GameModel.SpawnedEnemyCount = 12;
            GameModel.LaunchLogged = true;
            GameModel.EnemyKilled += () => calls++;
            GameModel.WeaponChanged += _ => calls++;
        }

        using var host = new HeadlessHost();
        Assert.Equal(1, GameModel.Team);
        // The table checks come before SelectWeapon below, which would fill the tables itself.
        Assert.Null(WeaponSettings.MaxAmmo);
        Assert.Equal(WeaponClass.None, WeaponSettings.GetWeaponClass(WeaponType.Shotgun));
        // This and SelectWeapon raise the two events that the first host's handlers had joined, so
        // calls staying at 0 proves those handlers are gone.
        GameModel.AddKill();
        GameModel.Team = 0;
        GameModel.SelectWeapon(WeaponType.Uzi);

        Assert.Equal(0, calls);
        Assert.Equal(0f, GameModel.GetHealth());
        Assert.Null(GameModel.Enemies);
        Assert.Null(GameModel.AliveByTeam);
        Assert.False(GameModel.MatchStarted);
        Assert.Equal(10, GameModel.LevelIndex);
        Assert.Equal("v1.06 ", GameModel.VersionText);
        Assert.Equal(0, GameModel.SpawnedEnemyCount);
        Assert.False(GameModel.LaunchLogged);
        Assert.Equal(1, GameModel.KillsThisMatch);
    }

    /// <summary>
    /// Only types listed here are checked, so a further type with process-wide state has to be
    /// added.
    /// </summary>
    public static TheoryData<Type> ProcessWideTypes =>
        [typeof(GameModel), typeof(WeaponSettings), typeof(Game.Services.InterstitialIntegration), typeof(Game.Services.PrivacyPolicy), typeof(Game.Services.ScreenShotMaker), typeof(Game.Services.AnalyticsIntegration)];

    /// <summary>
    /// Every writable static field (events and auto-properties included) moved off its initial value must
    /// come back with a reset, so a field added without its line in the reset fails here by name.
    /// </summary>
    [Theory]
    [MemberData(nameof(ProcessWideTypes))]
    public void A_reset_returns_every_static_field_to_its_fresh_value(Type type)
    {
        // Makes sure the static initialisers have run, so that they cannot run later and overwrite
        // values under test.
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        ProcessState.ResetAll();
        // Events and auto-properties are stored in private static fields, hence NonPublic.
        // Constants and readonly fields are left out because they are not meant to be set.
        var fields = type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            .Where(static f => !f.IsLiteral && !f.IsInitOnly)
            .ToList();
        // With no fields the checks below would pass without testing anything.
        Assert.NotEmpty(fields);
        var fresh = fields.ToDictionary(static f => f, static f => f.GetValue(null));

        foreach (var field in fields) field.SetValue(null, Changed(field.FieldType, fresh[field]));
        // Guards the test itself: a field that Changed failed to move would look properly reset.
        Assert.All(fields, f => Assert.False(Equals(fresh[f], f.GetValue(null)), $"{type.Name}.{f.Name} could not be changed for the test."));
        ProcessState.ResetAll();

        // Arrays and lists compare by reference here, so a reset that puts a new but equal
        // collection in a field counts as a failure.
        Assert.All(fields, f => Assert.True(Equals(fresh[f], f.GetValue(null)), $"{type.Name}.{f.Name} is not reset: {f.GetValue(null)}"));
    }

    /// <summary>
    /// Returns a value of the field's type that should differ from the current one, such as 17 for
    /// 10. The order of cases matters, as the construction at the end is only for types not handled
    /// above.
    /// </summary>
    private static object Changed(Type type, object? current)
    {
        if (type == typeof(int)) return (int)current! + 7;
        if (type == typeof(float)) return (float)current! + 0.5f;
        if (type == typeof(bool)) return !(bool)current!;
        if (type == typeof(string)) return current + "changed";
        if (type.IsEnum)
        {
            var values = Enum.GetValues(type);
            // Takes the first value that differs. If there is none, control falls through to the
            // end, and the caller's check reports a value that did not change.
            foreach (var v in values) if (!v.Equals(current)) return v;
        }
        if (typeof(Delegate).IsAssignableFrom(type))
        {
            var invoke = type.GetMethod("Invoke")!;
            var parameters = invoke.GetParameters().Select(static p => Expression.Parameter(p.ParameterType)).ToArray();
            // Builds a handler of the exact delegate type that does nothing. The empty body has no
            // result, so this suits delegates that return void.
            return Expression.Lambda(type, Expression.Empty(), parameters).Compile();
        }
        if (type.IsArray) return Array.CreateInstance(type.GetElementType()!, 1);
        // A nullable field is filled with its underlying type, so int? gets a boxed 0, which
        // differs from null.
        var concrete = Nullable.GetUnderlyingType(type) ?? type;
        if (concrete.IsInterface && concrete.IsGenericType)
        {
            var arguments = concrete.GetGenericArguments();
            // An interface cannot be constructed, so one with two type arguments becomes a
            // Dictionary and others a List.
            concrete = (arguments.Length == 2 ? typeof(Dictionary<,>) : typeof(List<>)).MakeGenericType(arguments);
        }
        // Without a public parameterless constructor the object is made without running one. That
        // is enough here, since it is only stored and compared.
        return concrete.GetConstructor(Type.EmptyTypes) is { } constructor
            ? constructor.Invoke(null)
            : RuntimeHelpers.GetUninitializedObject(concrete);
    }
}
