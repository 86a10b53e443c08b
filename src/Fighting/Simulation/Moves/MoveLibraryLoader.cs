/*
 * Parses move JSON into a MoveLibrary, stopping at the first problem with a MoveDataException.
 * Parse opens the document, ParseDocument walks the list of sets, ReadSet reads the body and
 * movement values, and ReadMoves calls ReadMove for each key in the move table. Every object is
 * checked for unknown fields before its values are read through a ContentReader. Ranges are
 * checked in the file's own measures, before conversion to units.
 */
using System.Text.Json;
using ArenaSaga.Engine.Core;

namespace ArenaSaga.Fighting.Simulation;

/// <summary>Turns the JSON of a move file into checked move sets (metres and seconds become units and steps).</summary>
internal static class MoveLibraryLoader
{
    /// <summary>
    /// Drives the whole move format: the accepted keys, the order of the resulting array, and the
    /// names that "pose" and "cancelInto" may use. An empty Name marks a fighter's own move, which
    /// must bring its name, motion, button and pose from the file. Array position is not the id:
    /// Punch sits at index 0 but has the value 1.
    /// </summary>
    private static readonly (string Key, MoveId Id, string Name)[] s_moveKeys =
    {
        ("punch", MoveId.Punch, "Punch"),
        ("kick", MoveId.Kick, "Kick"),
        ("heavy", MoveId.Heavy, "Heavy kick"),
        ("crouchAttack", MoveId.CrouchAttack, "Low attack"),
        ("jumpAttack", MoveId.JumpAttack, "Jumping attack"),
        ("throw", MoveId.Throw, "Throw"),
        ("rage", MoveId.Rage, "Rage"),
        ("specialOne", MoveId.SpecialOne, ""),
        ("specialTwo", MoveId.SpecialTwo, ""),
        ("signature", MoveId.Signature, ""),
    };

    /// <summary>
    /// MotionInput.None has no key here, so an own move cannot be declared without a motion.
    /// </summary>
    private static readonly (string Key, MotionInput Motion)[] s_motions =
    {
        ("toward", MotionInput.Toward),
        ("quarterForward", MotionInput.QuarterForward),
        ("quarterBack", MotionInput.QuarterBack),
        ("forwardDownForward", MotionInput.ForwardDownForward),
        ("chargeBackForward", MotionInput.ChargeBackForward),
        ("chargeDownUp", MotionInput.ChargeDownUp),
    };

    /// <summary>
    /// The document is disposed on return, so results must hold converted values and no
    /// JsonElement.
    /// </summary>
    public static MoveLibrary Parse(string json, string file)
    {
        using JsonDocument document = OpenDocument(json, file);
        // A MoveDataException from the readers is not an InvalidOperationException, so it passes
        // through the catch below with its exact location.
        try
        {
            return ParseDocument(document, file);
        }
        catch (InvalidOperationException error)
        {
            // A field name holding a lone escaped surrogate is refused only when it is decoded.
            throw new MoveDataException(file, "(root)", "(name)", "holds a field name that is not valid text (" + ShownText.Of(error.Message, 80) + ")", error);
        }
    }

    private static MoveLibrary ParseDocument(JsonDocument document, string file)
    {
        var root = new ContentReader(file, "(root)", string.Empty, document.RootElement);
        root.RejectUnknown("moveSets");
        JsonElement list = root.Require("moveSets");
        // The kind is tested first because GetArrayLength throws InvalidOperationException on a
        // non-array, which Parse would report as a bad field name.
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() == 0)
        {
            throw root.Fail("moveSets", "must be a non-empty list of move sets");
        }

        var sets = new List<MoveSet>();
        int index = 0;
        foreach (JsonElement element in list.EnumerateArray())
        {
            MoveSet set = ReadSet(file, index, element);
            // Names must be unique because MoveLibrary.Find returns the first match, so a later
            // set with the same name could not be reached. The comparison is case-sensitive.
            if (sets.Exists(existing => existing.Name == set.Name))
            {
                throw new MoveDataException(file, $"moveSets[{index}] {ShownText.Quoted(set.Name, 40)}", "name", "is used by an earlier move set");
            }

            sets.Add(set);
            index++;
        }

        return new MoveLibrary(sets);
    }

    private static JsonDocument OpenDocument(string json, string file)
    {
        try
        {
            // Comments and trailing commas are accepted, so move files may be looser than strict
            // JSON.
            return JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException error)
        {
            string where = $"line {error.LineNumber + 1}, position {error.BytePositionInLine + 1}";
            throw new MoveDataException(file, "(root)", "(syntax)", "is not valid JSON at " + where, error);
        }
    }

    private static MoveSet ReadSet(string file, int index, JsonElement element)
    {
        string entry = $"moveSets[{index}]";
        // The first reader can name the entry only by index, since the name is not known yet. Once
        // the name is read, the reader is rebuilt so that later errors show both, as in
        // moveSets[0] "Name".
        var set = new ContentReader(file, entry, string.Empty, element);
        string name = set.Text("name");
        set = new ContentReader(file, $"{entry} \"{name}\"", string.Empty, element);
        set.RejectUnknown("name", "body", "walk", "walkBack", "dash", "backDash", "jump", "moves");

        ContentReader body = set.Object("body");
        body.RejectUnknown("halfWidth", "standHeight", "crouchHeight");
        // Read ahead of the rest because it is the upper limit for crouchHeight: a standHeight of
        // 1.8 allows a crouch of 0.3 to 1.8. Its own minimum of 0.5 keeps that range from being
        // empty.
        double standHeight = body.Number("standHeight", 0.5, 3.0);
        ContentReader dash = set.Object("dash");
        dash.RejectUnknown("speed", "frames");
        ContentReader backDash = set.Object("backDash");
        backDash.RejectUnknown("speed", "frames");
        ContentReader jump = set.Object("jump");
        jump.RejectUnknown("up", "forward", "squatFrames", "landingFrames", "gravity");

        // Constructor arguments are evaluated before the initializers, so a fault in the moves is
        // reported before one in, say, the walk speed.
        return new MoveSet(name, ReadMoves(set.Object("moves")))
        {
            HalfWidth = Units.FromMetres(body.Number("halfWidth", 0.1, 1.0)),
            StandHeight = Units.FromMetres(standHeight),
            CrouchHeight = Units.FromMetres(body.Number("crouchHeight", 0.3, standHeight)),
            WalkSpeed = Units.FromMetresPerSecond(set.Number("walk", 0.1, 10.0)),
            WalkBackSpeed = Units.FromMetresPerSecond(set.Number("walkBack", 0.1, 10.0)),
            DashSpeed = Units.FromMetresPerSecond(dash.Number("speed", 0.5, 30.0)),
            DashFrames = dash.Integer("frames", 1, 60),
            BackDashSpeed = Units.FromMetresPerSecond(backDash.Number("speed", 0.5, 30.0)),
            BackDashFrames = backDash.Integer("frames", 1, 60),
            JumpUpSpeed = Units.FromMetresPerSecond(jump.Number("up", 1.0, 30.0)),
            JumpForwardSpeed = Units.FromMetresPerSecond(jump.Number("forward", 0.0, 20.0)),
            JumpSquatFrames = jump.Integer("squatFrames", 1, 20),
            LandingFrames = jump.Integer("landingFrames", 0, 30),
            Gravity = Units.FromMetresPerSecondSquared(jump.Number("gravity", 2.0, 100.0)),
        };
    }

    private static MoveData[] ReadMoves(ContentReader moves)
    {
        // The allowed names come from the move table, so a key added there is accepted here too.
        var keys = new string[s_moveKeys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = s_moveKeys[i].Key;
        }

        moves.RejectUnknown(keys);
        var result = new MoveData[s_moveKeys.Length];
        for (int i = 0; i < s_moveKeys.Length; i++)
        {
            // Each key in the table is required; a move set that lacks one fails in Object.
            result[i] = ReadMove(moves.Object(s_moveKeys[i].Key), s_moveKeys[i].Id, s_moveKeys[i].Name);
        }

        return result;
    }

    private static MoveData ReadMove(ContentReader move, MoveId id, string basicName)
    {
        // An own move accepts four more fields than a basic one: name, input, button and pose. On
        // a basic move these are refused as unknown rather than ignored.
        bool own = basicName.Length == 0;
        if (own)
        {
            move.RejectUnknown(
                "name", "input", "button", "pose", "startup", "active", "recovery", "damage", "hitStun", "blockStun",
                "hitStop", "pushBack", "height", "hitbox", "guardDamage", "chip", "cancelInto", "knockDown", "launch",
                "lunge", "invulnerable");
        }
        else
        {
            move.RejectUnknown(
                "startup", "active", "recovery", "damage", "hitStun", "blockStun", "hitStop", "pushBack", "height",
                "hitbox", "guardDamage", "chip", "cancelInto", "knockDown", "launch", "lunge", "invulnerable");
        }

        // Read before the launch, which is allowed only together with a knockdown.
        bool knockDown = move.OptionalBoolean("knockDown", false);
        (int launchUp, int launchBack) = ReadLaunch(move, knockDown);
        // Fields are read in the order written here, which decides the fault reported first. A
        // basic move has no motion or button and poses as itself. Startup and active are at least
        // 1, so the shortest move lasts 2 frames and no move can hit on frame 1. A missing chip,
        // lunge or invulnerable counts as 0, and lunge may be negative, which reverses the forward
        // speed.
        return new MoveData
        {
            Id = id,
            Name = own ? ReadName(move) : basicName,
            Motion = own ? ReadMotion(move) : MotionInput.None,
            Button = own ? ReadButton(move) : InputButtons.None,
            Pose = own ? ReadPose(move) : id,
            Startup = move.Integer("startup", 1, 60),
            Active = move.Integer("active", 1, 30),
            Recovery = move.Integer("recovery", 0, 90),
            Damage = move.Integer("damage", 0, 1000),
            HitStun = move.Integer("hitStun", 0, 120),
            BlockStun = move.Integer("blockStun", 0, 120),
            HitStop = move.Integer("hitStop", 0, 30),
            PushBack = Units.FromMetres(move.Number("pushBack", 0.0, 3.0)),
            Height = ReadHeight(move),
            Box = ReadBox(move.Object("hitbox")),
            GuardDamage = move.Integer("guardDamage", 0, 2000),
            ChipPercent = move.OptionalInteger("chip", 0, 100, 0),
            CancelMask = ReadCancels(move),
            KnockDown = knockDown,
            LaunchUp = launchUp,
            LaunchBack = launchBack,
            Lunge = Units.FromMetresPerSecond(move.OptionalNumber("lunge", -5.0, 10.0, 0.0)),
            InvulnerableFrames = move.OptionalInteger("invulnerable", 0, 60, 0),
        };
    }

    private static string ReadName(ContentReader move)
    {
        string name = move.Text("name");
        // Text already limits the length to 32, so this test catches names of 25 to 32 characters;
        // longer ones fail inside Text with its own message.
        if (name.Length is 0 or > 24)
        {
            throw move.Fail("name", "must be 1 to 24 characters");
        }

        return name;
    }

    private static MotionInput ReadMotion(ContentReader move)
    {
        string text = move.Text("input");
        // Keys must match exactly, including case.
        foreach ((string key, MotionInput motion) in s_motions)
        {
            if (key == text)
            {
                return motion;
            }
        }

        throw move.Fail("input", $"names an unknown motion \"{text}\"");
    }

    /// <summary>
    /// Only these two buttons can trigger an own move; guard, rage and the directions are refused.
    /// </summary>
    private static InputButtons ReadButton(ContentReader move) => move.Text("button") switch
    {
        "punch" => InputButtons.Punch,
        "kick" => InputButtons.Kick,
        string other => throw move.Fail("button", $"must be \"punch\" or \"kick\", found \"{other}\""),
    };

    /// <summary>The basic move whose animation an own move plays; only the grounded strikes qualify.</summary>
    private static MoveId ReadPose(ContentReader move)
    {
        string text = move.Text("pose");
        foreach ((string key, MoveId id, string name) in s_moveKeys)
        {
            // Requiring a built-in name rules out the own moves, so a pose never refers to a move
            // that borrows its pose in turn. That leaves punch, kick, heavy, crouchAttack and
            // rage.
            if (key == text && name.Length > 0 && id is not (MoveId.JumpAttack or MoveId.Throw))
            {
                return id;
            }
        }

        throw move.Fail("pose", $"must name a basic grounded strike, found \"{text}\"");
    }

    private static (int Up, int Back) ReadLaunch(ContentReader move, bool knockDown)
    {
        // A knockdown without a launch is valid and gets zero speeds.
        if (!move.Has("launch"))
        {
            return (0, 0);
        }

        // A launch on a move that does not knock down is an error, even if both its speeds are
        // zero.
        if (!knockDown)
        {
            throw move.Fail("launch", "is only allowed on a move with \"knockDown\": true");
        }

        ContentReader launch = move.Object("launch");
        launch.RejectUnknown("up", "back");
        // The back speed may be negative, which sends the defender the opposite way.
        return (Units.FromMetresPerSecond(launch.Number("up", 0.0, 20.0)),
            Units.FromMetresPerSecond(launch.Number("back", -10.0, 20.0)));
    }

    private static AttackHeight ReadHeight(ContentReader move) => move.Text("height") switch
    {
        "high" => AttackHeight.High,
        "mid" => AttackHeight.Mid,
        "low" => AttackHeight.Low,
        string other => throw move.Fail("height", $"must be \"high\", \"mid\" or \"low\", found {ShownText.Quoted(other)}"),
    };

    private static HitBox ReadBox(ContentReader box)
    {
        box.RejectUnknown("forward", "up", "width", "height");
        // The file gives the box's centre and full size, while HitBox takes half extents, so width
        // and height are halved after their range check. Forward 0.8 with width 0.6 covers 0.5 to
        // 1.1 metres in front of the body centre.
        return new HitBox(
            Units.FromMetres(box.Number("forward", -1.0, 3.0)),
            Units.FromMetres(box.Number("up", 0.0, 3.0)),
            Units.FromMetres(box.Number("width", 0.05, 3.0) / 2),
            Units.FromMetres(box.Number("height", 0.05, 3.0) / 2));
    }

    /// <summary>
    /// Builds the bit mask that MoveData.CanCancelInto tests. The list ["punch", "kick"] gives (1
    /// &lt;&lt; 1) | (1 &lt;&lt; 2) = 6. A repeated name changes nothing, and an empty list gives
    /// 0, the same as a missing field.
    /// </summary>
    private static int ReadCancels(ContentReader move)
    {
        if (!move.Has("cancelInto"))
        {
            return 0;
        }

        JsonElement list = move.Require("cancelInto");
        if (list.ValueKind != JsonValueKind.Array)
        {
            throw move.Fail("cancelInto", "must be a list of move names");
        }

        int mask = 0;
        foreach (JsonElement item in list.EnumerateArray())
        {
            mask |= MoveData.MaskOf(FindMove(move, item));
        }

        return mask;
    }

    private static MoveId FindMove(ContentReader move, JsonElement item)
    {
        // An item that is not a string is kept as its raw JSON text, which matches no key, so the
        // error can show what was found.
        string? name = item.ValueKind == JsonValueKind.String ? JsonText.Of(item) : item.GetRawText();
        // Own moves are found here as well as basic ones, so a move may cancel into a special or
        // the signature.
        foreach ((string key, MoveId id, _) in s_moveKeys)
        {
            if (key == name)
            {
                return id;
            }
        }

        throw move.Fail("cancelInto", $"names an unknown move {ShownText.Quoted(name, 40)}");
    }
}
