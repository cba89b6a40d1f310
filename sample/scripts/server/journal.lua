-- The party's log, newest first. An entry is { icon, title, body, subject }: English texts, in which {0} stands for
-- the subject. Emits "journal_changed".

local config = require "config.init"
local events = require "core.events"
local save = require "server.save"

local MOST_ENTRIES = 200

local FIRST_PAGES = {
    { icon = "signpost", title = "On the road", body = "Dry boots, full packs, and one more hill to go." },
    {
        icon = "swords", title = "Bram's advice",
        body = "Stay together and let me go first. Whatever comes out of the bushes will have to get past my shield, "
            .. "and so far nothing has.",
    },
    { icon = "fruit", title = "Supper", body = "Apples again." },
    {
        icon = "map", title = "Wren's sketch",
        body = "A river cuts the vale in two. South of it lie the village, a meadow and the old mines. North of it "
            .. "the woods grow thick, and I saw smoke where no one should be living. I have not drawn what is under "
            .. "the fog, because I did not care to look.",
    },
    { icon = "book", title = "Ilo's notes", body = "The waystones only sleep. A little mending should wake them." },
    { icon = "bag", title = "Sela's list", body = "Bandages. More bandages." },
    {
        icon = "scroll", title = "A letter from Emberwick",
        body = "The inn has lost its roof, the forge is cold, and there are slimes in the turnips. We cannot pay much. "
            .. "Please come all the same.",
    },
}

local journal = {}

local state = save.section("journal", { entries = FIRST_PAGES, noted = {} })

function journal.entries()
    return state.entries
end

function journal.write(icon, title, body, subject)
    table.insert(state.entries, 1, { icon = icon, title = title, body = body, subject = subject })
    state.entries[MOST_ENTRIES + 1] = nil
    save.touch()
    events.emit("journal_changed")
end

local function write_once(key, ...)
    if not state.noted[key] then
        state.noted[key] = true
        journal.write(...)
    end
end

events.on("map_entered", function(map_id)
    write_once("map" .. map_id, "compass", "{0}", "We came here for the first time.", config.row("tb_map", map_id).name)
end)
events.on("monster_killed", function(_, monster_id)
    local name = config.row("tb_monster", monster_id).name
    write_once("monster" .. monster_id, "swords", "{0}", "We met one, and lived to write it down.", name)
end)
events.on("level_reached", function(level)
    journal.write("star", "Level {0}", "The road is making something of us.", tostring(level))
end)

return journal
