-- Entry points: the heroes and mounts that the battle builds.

local config = require "config.init"
local party = require "server.party"
local player = require "server.player"

local api = {}

--- A level is given only for a temporary hero, who goes on foot.
function api.get_hero_property(id, level)
    local hero = config.row("tb_hero", id)
    local mount = not level and config.find("tb_zuoqi", party.mount_of(id)) or { id = 0, model = "" }
    return {
        party.hero_attributes(id, level), party.spells_of(id), hero.model, level or player.level(), hero.weapon or "",
        mount.model, mount.id,
    }
end

function api.get_zuoqi_property(id)
    return { party.mount_attributes(id), config.row("tb_zuoqi", id).active_skill_id or {} }
end

function api.GetHeroModel(id)
    return config.row("tb_hero", id).model
end

--- The skill modifiers that the heroes wear: a list of { addSkillId, heroId }.
function api.get_addSkill_cids_wore()
    return {}
end

return api
