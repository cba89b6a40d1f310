-- Dealing with the characters on the maps: paying them, and what each kind does in return.

local config = require "config.init"
local dialogue = require "game.dialogue"
local drops = require "game.drops"
local events = require "core.events"
local goals = require "game.goals"
local hooks = require "core.hooks"
local link = require "server.link"
local npcs = require "server.npcs"
local screens = require "ui.screens"
local text = require "core.text"
local travel = require "game.travel"
local world = require "game.world"

local dealings = {}

-- The guide

-- Being told that the errand is done, the guide moves the story on and asks for the reward.
local function talk_to_guide(row)
    if npcs.has_rewarded(row.id) then
        return dialogue.play(goals.current().advice)
    end
    dialogue.play("welcome", function()
        hooks.raise("OnNotifyNpcOp", row.id, false)
    end)
end

function dealings.claim_reward(id)
    link.request(function()
        return npcs.claim_reward(id)
    end, function(reward)
        hooks.raise("OnRefreshNpc")
        if reward and world.is_entered() then
            drops.scatter({ reward }, world.position())
        end
    end)
end

-- The fog guard

-- The client only plays the puffs. The fog itself, which is also a wall, is the scripts' to take away.
local function lift_fog(row)
    local maps = world.battle().mapManager
    maps:FreshMapCloud()
    for _, block in pairs(maps.ActiveMap.mapBlocks) do
        local layer = block.root and block.root.Transform:Find("Cloud/layer_" .. row.id)
        if layer then
            layer:GetChild(0).SceneObject:SetActive(false)
        end
    end
end

-- The mercenary

-- He is no part of the line-up, so the client leaves him behind whenever it fields the party anew.
local function field_mercenary(row)
    local party = world.party()
    if world.is_on_world_map() and not party:GetHero(row.value) then
        party:RespawnTempHero(row.value, world.position())
    end
end

-- All kinds

local LASTING_EFFECTS = { [npcs.FOG_GUARD] = lift_fog, [npcs.MERCENARY] = field_mercenary }

local function apply_lasting_effects()
    for _, row in ipairs(config.rows("tb_npc")) do
        if LASTING_EFFECTS[row.npc_type] and npcs.is_paid_off(row.id) then
            LASTING_EFFECTS[row.npc_type](row)
        end
    end
end

--- A press on one who wants nothing.
function dealings.use(id)
    local row = config.row("tb_npc", id)
    if row.npc_type == npcs.GUIDE then
        talk_to_guide(row)
    elseif row.npc_type == npcs.DOORWAY then
        travel.switch_map(row.value, row.exit and Native.Vector2(table.unpack(row.exit)))
    end
end

--- Each of the first two answers starts the feeding animation; after a drop, or with true, the character leaves.
function dealings.pay(id)
    link.request(function()
        return npcs.pay(id), npcs.is_paid_off(id) and npcs.claim_reward(id)
    end, function(is_accepted, reward)
        if reward then
            hooks.raise("OnNotifyNpcDrop", id, reward.item, reward.count)
        elseif is_accepted then
            hooks.raise("OnNotifyNpcOp", id, npcs.is_paid_off(id))
        else
            hooks.raise("OnNotifyNpcDropError", id)
            screens.toast(text.get("That is not enough."))
            events.emit("goods_lacking")
        end
    end)
end

--- The animation has ended. If leaving the map cut it short, its effect waits for the next arrival.
function dealings.on_fed(id)
    if not world.is_running() or not npcs.is_paid_off(id) then
        return
    end

    local row = config.row("tb_npc", id)
    if row.npc_type == npcs.FOG_GUARD then
        world.battle().mapManager:OnOpenClound(id)
    end
    apply_lasting_effects()
    screens.toast(text.get(row.when_paid))
end

events.on("map_entered", apply_lasting_effects)
events.on("line_up_changed", apply_lasting_effects)
events.on("party_revived", apply_lasting_effects)
events.on("roster_changed", function()
    hooks.raise("OnRefreshNpc")
end)

return dealings
