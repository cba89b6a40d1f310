-- The heroes: who is in the line-up, what they ride, and how strong they are.

local config = require "config.init"
local player = require "server.player"
local save = require "server.save"

-- The column of tb_hero behind each of the client's attributes, in the order of its HeroAttr.
local ATTRIBUTE_COLUMNS = {
    "attack", "hp", "attack_speed", "speed", "crit_value", "crit", "crit_rate", "dodge_value", "dodge", "vampirism",
    "dmg_reg", "dmg_dec", "cd_effect", "cd_rate", "hp_recovery", "hp_rate", "logging_attack", "reborn_time",
    "mining_attack", "tough", "tough_dam", "hit", "vampirism_dam", "dmg_up_value", "dmg_up",
}
local ATTACK, HP, ATTACK_SPEED, SPEED, REVIVE_TIME, HIT_RATE = 1, 2, 3, 4, 18, 22
local WHOLE = 10000

local party = {}

local state = save.section("party", { line_up = { 1, 2, 3, 4 }, mounts = { [1] = 1, [2] = 2 } })

--- The ids of the heroes in the field. The first is the leader.
function party.line_up()
    return state.line_up
end

function party.set_line_up(hero_ids)
    state.line_up = hero_ids
    save.touch()
end

--- The id of the hero's mount, or nil.
function party.mount_of(hero_id)
    return state.mounts[hero_id]
end

--- A hero's attributes by HeroAttr, at the party's level unless another is given.
function party.hero_attributes(hero_id, level)
    local hero, gained = config.row("tb_hero", hero_id), (level or player.level()) - 1
    local attributes = {}
    for attribute, column in ipairs(ATTRIBUTE_COLUMNS) do
        attributes[attribute] = hero[column]
    end
    attributes[ATTACK] = hero.attack + gained * hero.add_attack
    attributes[HP] = hero.hp + gained * hero.add_hp
    return attributes
end

--- A hero's spells, as a list of { cid, index }. The one with index 1 is the normal attack.
function party.spells_of(hero_id)
    local hero, spells = config.row("tb_hero", hero_id), {}
    for index, column in ipairs({ "normal", "first_skill", "second_skill" }) do
        local spell = hero[column] and hero[column][1]
        spells[#spells + 1] = spell and { cid = spell, index = index }
    end
    return spells
end

--- A mount's attributes by HeroAttr.
function party.mount_attributes(mount_id)
    local mount = config.row("tb_zuoqi", mount_id)
    return {
        [ATTACK] = mount.zuoqi_attack_up,
        [HP] = mount.zuoqi_hp_up,
        [ATTACK_SPEED] = mount.zuoqi_attack_speed,
        [SPEED] = mount.zuoqi_speed,
        [REVIVE_TIME] = mount.zuoqi_reborn_time,
        [HIT_RATE] = WHOLE,
    }
end

return party
