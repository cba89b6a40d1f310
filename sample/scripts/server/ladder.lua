-- The arena's ladder: the party's rank, and its rivals as the client wants them described.

local config = require "config.init"
local loot = require "server.loot"
local party = require "server.party"
local save = require "server.save"

local HEROES, MONSTERS = 1, 2
local TITLE_ICON = "crown"

local ladder = {}

local state = save.section("arena", { rank = 2 })

function ladder.rank()
    return state.rank
end

local function describe_hero(id, level)
    local spells = {}
    for place, spell in ipairs(party.spells_of(id)) do
        spells[place] = { spellId = spell.cid, index = spell.index }
    end
    return {
        heroId = id, modelId = config.row("tb_hero", id).model, listSpellInfo = spells,
        mapAttr = party.hero_attributes(id, level), listAddSkillId = {},
    }
end

--- { units, mounts, rank, kind of the units, the main hero's title icon }
function ladder.describe(rival)
    local heroes, mounts = {}, {}
    for place, id in ipairs(rival.heroes or {}) do
        heroes[place] = describe_hero(id, rival.level)
    end
    for place, id in ipairs(rival.mounts or {}) do
        mounts[place] = { zuoqiId = id, listSpellInfo = {}, mapAttr = party.mount_attributes(id) }
    end
    return { rival.monsters or heroes, mounts, rival.rank, rival.monsters and MONSTERS or HEROES, TITLE_ICON }
end

--- Pays for a win, which also lifts the party above a rival of its own rank. Answers a list of { item, count }.
function ladder.settle(rival, is_won)
    if not is_won then
        return {}
    end
    if rival.rank >= state.rank then
        state.rank = state.rank + 1
    end
    return loot.award(rival)
end

return ladder
