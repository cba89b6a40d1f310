-- Entry points: other players, who stand in the village as dummies and occupy mines.

local events = require "core.events"

local api = {}

api.OnClickDummy = events.relay("dummy_clicked")
api.OnClickKuangMai = events.relay("mine_clicked")
api.OnClickFaZhenPoint = events.relay("mine_slot_clicked")

function api.GetFuncIsOpen()
    return false
end

function api.getListDummyId()
    return {}
end

function api.getDummyModel()
    return nil
end

function api.GetKuangMaiInfo()
    return nil
end

function api.GetKuangMaiPosPlayerInfo()
    return nil
end

function api.IsPlayerCollectFulled()
    return false
end

return api
