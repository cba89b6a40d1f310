-- The scripts of a battle under test. They serve the rows that the test defines, record every call of an entry point
-- and answer it from the global `answers`, whose entries are values or functions.

local schema = require "schema"

local tables = {}
calls, answers, recording = {}, {}, true

local defaults = {
    tb_hero = { model = "unit", hp = 1000, attack = 100, attack_speed = 10000, speed = 400, crit_rate = 20000,
        hit = 10000, warn_range = 800, departure_range = 1600, reborn_time = -1 },
    tb_monster = { model = "unit", hp = 1000, attack = 100, attack_speed = 10000, speed = 300, crit_rate = 20000,
        hit = 10000, warn_range = 800, departure_range = 1600, reborn_time = -1, scale = 10000 },
    tb_active_skill = { skill_time = 500, attack_range = 1000 },
    tb_spell = { spell_type = 1 },
    tb_target_type = { target_number = 1 },
}

-- The columns of a hero row, in the order of the attribute kinds.
local attribute_columns = [[
    attack hp attack_speed speed crit_value crit crit_rate dodge_value dodge vampirism dmg_reg dmg_dec cd_effect cd_rate
    hp_recovery hp_rate logging_attack reborn_time mining_attack tough tough_dam hit vampirism_dam dmg_up_value dmg_up
    jin_add_harm mu_add_harm shui_add_harm huo_add_harm tu_add_harm jin_re_harm mu_re_harm shui_re_harm huo_re_harm
    tu_re_harm jin_hit mu_hit shui_hit huo_hit tu_hit jin_dodge mu_dodge shui_dodge huo_dodge tu_dodge pvp_dmg_up
    pvp_dmg_dec boss_dmg_up boss_dmg_dec heal_rate
]]

local function rows_of(name)
    tables[name] = tables[name] or {}
    return tables[name]
end

--- Adds rows to a table, in place of any with the same ids. A hero or a monster may list its `spells`.
function define(name, rows)
    rows.defaults = rows.defaults or defaults[name]
    for id, row in pairs(schema.define(name, rows).by_id) do
        if row.spells then
            row.normal, row.first_skill, row.second_skill = { row.spells[1] }, { row.spells[2] }, { row.spells[3] }
        end
        rows_of(name)[id] = row
    end
end

function calls_to(name)
    local found = {}
    for _, call in ipairs(calls) do
        if call.name == name then
            found[#found + 1] = call
        end
    end
    return found
end

function answers.get_hero_property(id)
    local row, attributes, spells = rows_of("tb_hero")[id], {}, {}
    for column in attribute_columns:gmatch("%S+") do
        attributes[#attributes + 1] = row[column] or 0
    end
    for index, spell in ipairs(row.spells or {}) do
        spells[index] = { cid = spell, index = index }
    end
    return { attributes, spells, row.model, row.level or 1, row.weapon, row.mount_model, row.mount or 0 }
end

function answers.req_load_tower_data()
    Native.CS4Lua.OnServerSaveLoaded(nil, ('{"storyIndex":%d}'):format(story_index or 4))
end

function answers.GetCodeTxt(code, values)
    return ("text %d"):format(code)
end

answers.GetPlayerInitData = { 1, false, {}, 0, 0, {}, "" }
answers.IsShowJoystick = true

local api = {}

function api.GetLuaConfigTable(name, id)
    return rows_of(name)[id]
end

function api.GetLUaConfigAllTable(name)
    local rows = {}
    for _, row in pairs(rows_of(name)) do
        rows[#rows + 1] = row
    end
    table.sort(rows, function(a, b) return a.id < b.id end)
    return { #rows, rows }
end

setmetatable(api, {
    __index = function(_, name)
        api[name] = function(...)
            if recording then
                calls[#calls + 1] = { name = name, n = select("#", ...), ... }
            end
            local answer = answers[name]
            if type(answer) == "function" then
                return answer(...)
            end
            return answer
        end
        return api[name]
    end,
})

define("tb_game_config", { { id = 28, value = { 5 } }, { id = 40, value = { 0 } } })
define("tb_global", { {
    id = 1, value = { "3600000", "3600000" }, time_hit_flesh = 200,
    pvp_damage_percent = 10000, color_ch_hit_flesh = { 255, 255, 255 },
    color_ch_normal_hit = { 255, 255, 255 }, color_hero_hit = { 255, 0, 0 }, color_ch_crit_hit = { 255, 255, 0 },
    color_hero_crit_hit = { 255, 0, 255 }, color_heal = { 0, 255, 0 }, color_vampirism = { 0, 255, 255 },
    normal_hit = 20, by_normal_hit = 21, cri_hit = 22, by_cri_hit = 23, vampirism_ziti = 24, treat_ziti = 25,
} })

-- Every hero has this spell: it gathers from the nearest resource node.
define("tb_spell", { { id = 100010, skill_id = 100010 } })
define("tb_active_skill", { { id = 100010, target = 100010, attack_range = 150, frame_event = { 1, 100010 } } })
define("tb_target_type", { { id = 100010, camp = 3, target_type = 1 } })
define("tb_frame_event", { { id = 100010, skill_logic = 1, params_misc = { 100010, 10000, 1 } } })
define("tb_standard_impact", { { id = 100010, impact_type = 21, params_misc = { 10000 } } })

local function nothing() end

Native.LuaManager.Instance:Inject({
    vendor = {}, lua_logic_api = api,
    require_file = nothing, get_ui_name = nothing, update = nothing, message = nothing, ondestroy = nothing,
})
