-- Entry points: other players, who stand in the village as dummies and occupy mines.

local dialogue = require "game.dialogue"
local mines = require "server.mines"
local mining = require "game.mining"
local neighbours = require "config.neighbours"

local api = {}

api.OnClickKuangMai = mining.offer
api.OnClickFaZhenPoint = mining.offer_slot
api.GetKuangMaiInfo = mines.holders

function api.GetFuncIsOpen()
    return true
end

function api.getListDummyId()
    local ids = {}
    for place, visitor in ipairs(neighbours.visitors) do
        ids[place] = visitor.id
    end
    return ids
end

--- `index` counts the dummies of one map block, from 0.
function api.getDummyModel(index)
    local visitor = neighbours.visitors[index + 1]
    return visitor and { visitor.id, visitor.name, visitor.figure, visitor.mount or "" }
end

function api.OnClickDummy(player_id)
    local visitor = neighbours.by_id[player_id]
    dialogue.say(visitor, visitor.says)
end

function api.GetKuangMaiPosPlayerInfo(player_id)
    local holder = mines.describe(player_id)
    return holder and {
        playerId = holder.id, playerName = holder.name, playerModel = holder.figure or holder.model,
        zuoqiModel = holder.mount or "", playerIcon = "", isSameGang = holder.id == mines.OWN_ID,
        protectResidueTime = holder.shield_seconds or 0,
    }
end

function api.IsPlayerCollectFulled(_, player_id)
    return mines.describe(player_id).has_full_load == true
end

return api
